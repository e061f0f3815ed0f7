namespace Emberdelve.Cloud;

/// <summary>Guests, sessions and counts of attempts. Secrets and tokens are kept only as hashes.</summary>
internal sealed class AccountStore(Database database, TimeProvider time)
{
    // The game may be left running for weeks, and cannot sign in again in mid-play.
    private static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(365);

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public async Task<GuestCredential> CreateGuestAsync()
    {
        var guest = new GuestCredential(Secrets.NewUserId(), Secrets.NewSecret());
        await database.RunAsync(sql =>
            sql.ExecuteAsync("INSERT INTO guests VALUES (@0, @1)", guest.UserId, Secrets.Hash(guest.Secret))
        );
        return guest;
    }

    public async Task<CloudSession> SignInGuestAsync(string userId, string secret)
    {
        var hash =
            await database.RunAsync(sql =>
                sql.TextAsync("SELECT secret_hash FROM guests WHERE id = @0", Limits.CheckName(userId))
            ) ?? throw new CloudException(CloudError.NotFound, "There is no such guest.");
        if (!Secrets.Matches(secret, hash))
            throw new CloudException(CloudError.Unauthenticated, "The guest's secret is wrong.");
        return await OpenSessionAsync(userId);
    }

    public async Task<CloudSession> OpenSessionAsync(string userId)
    {
        var session = new CloudSession(userId, Secrets.NewSecret());
        await database.WriteAsync(async sql =>
        {
            await sql.ExecuteAsync("DELETE FROM sessions WHERE expires <= @0", Now);
            await sql.ExecuteAsync(
                "INSERT INTO sessions VALUES (@0, @1, @2, 0)",
                Secrets.Hash(session.Token),
                userId,
                Now + (long)SessionLifetime.TotalSeconds
            );
        });
        return session;
    }

    public Task CloseSessionAsync(Player player) =>
        database.RunAsync(sql => sql.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @0", player.TokenHash));

    public async Task<Player> IdentifyAsync(string? token)
    {
        const string query = """
            SELECT user_id, EXISTS (SELECT 1 FROM documents WHERE collection = @2 AND id = sessions.user_id)
            FROM sessions WHERE token_hash = @0 AND expires > @1
            """;
        var hash = Secrets.Hash(token ?? "");
        var players = await database.RunAsync(sql =>
            sql.QueryAsync(
                row => new Player(row.GetString(0), hash, row.GetBoolean(1)),
                query,
                hash,
                Now,
                Collections.Prison
            )
        );
        return players.FirstOrDefault() ?? throw new CloudException(CloudError.Unauthenticated, "Sign in first.");
    }

    /// <summary>Counts one more attempt and returns how many <paramref name="source"/> has made in this period.</summary>
    public Task<long> CountAttemptAsync(string source, TimeSpan period) =>
        database.RunAsync(async sql =>
        {
            const string count = """
                INSERT INTO attempts VALUES (@0, @1, 1)
                ON CONFLICT (period, source) DO UPDATE SET made = attempts.made + 1 RETURNING made
                """;
            var current = Now / (long)period.TotalSeconds;
            await sql.ExecuteAsync("DELETE FROM attempts WHERE period < @0", current);
            return await sql.NumberAsync(count, current, source);
        });
}
