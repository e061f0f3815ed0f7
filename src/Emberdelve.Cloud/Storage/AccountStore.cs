namespace Emberdelve.Cloud;

/// <summary>Guests, sessions and counts of attempts. Secrets and tokens are kept only as hashes.</summary>
internal sealed class AccountStore(Database database, TimeProvider time, CloudLimits limits)
{
    /// <summary>A session that is used is renewed at most once in this time, so that reads write seldom.</summary>
    private static readonly TimeSpan RenewalStep = TimeSpan.FromDays(1);

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();
    private long Life => (long)limits.SessionLife.TotalSeconds;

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

    /// <summary>Opens a session, and ends the player's oldest ones past the number that they may hold.</summary>
    public async Task<CloudSession> OpenSessionAsync(string userId)
    {
        var session = new CloudSession(userId, Secrets.NewSecret());
        var tokenHash = Secrets.Hash(session.Token);
        await database.WriteAsync(async sql =>
        {
            await sql.ExecuteAsync("DELETE FROM sessions WHERE expires <= @0", Now);
            var others = await sql.QueryAsync(
                row => (TokenHash: row.GetString(0), Created: row.GetInt64(1)),
                "SELECT token_hash, created FROM sessions WHERE user_id = @0 ORDER BY created DESC",
                userId
            );
            foreach (var ended in others.Skip(limits.SessionsPerPlayer - 1))
                await sql.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @0", ended.TokenHash);
            // Later than every other, so that the order of sign-ins holds within one second too.
            var created = others.Count == 0 ? Now : Math.Max(Now, others[0].Created + 1);
            await sql.ExecuteAsync(
                "INSERT INTO sessions (token_hash, user_id, expires, last_write, created) VALUES (@0, @1, @2, 0, @3)",
                tokenHash,
                userId,
                Now + Life,
                created
            );
        });
        return session;
    }

    public Task CloseSessionAsync(Player player) =>
        database.RunAsync(sql => sql.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @0", player.TokenHash));

    /// <summary>Who holds the session, which is renewed by being used.</summary>
    public async Task<Player> IdentifyAsync(string? token)
    {
        const string query = """
            SELECT user_id, EXISTS (SELECT 1 FROM documents WHERE collection = @2 AND id = sessions.user_id), expires
            FROM sessions WHERE token_hash = @0 AND expires > @1
            """;
        var hash = Secrets.Hash(token ?? "");
        var now = Now;
        var found = await database.RunAsync(sql =>
            sql.QueryAsync(
                row => (Player: new Player(row.GetString(0), hash, row.GetBoolean(1)), Expires: row.GetInt64(2)),
                query,
                hash,
                now,
                Collections.Prison
            )
        );
        if (found is not [var (player, expires)])
            throw new CloudException(CloudError.Unauthenticated, "Sign in first.");
        if (expires < now + Life - (long)RenewalStep.TotalSeconds)
            await database.RunAsync(sql =>
                sql.ExecuteAsync(
                    "UPDATE sessions SET expires = @1 WHERE token_hash = @0 AND expires < @1",
                    hash,
                    now + Life
                )
            );
        return player;
    }

    /// <summary>
    /// Counts one more attempt and returns how many <paramref name="source"/> has made in the <paramref name="period"/>
    /// up to now, however the period falls on the clock.
    /// </summary>
    public Task<long> CountAttemptAsync(string source, TimeSpan period) =>
        database.RunAsync(async sql =>
        {
            const string count = """
                INSERT INTO attempts VALUES (@0, @1, 1)
                ON CONFLICT (period, source) DO UPDATE SET made = attempts.made + 1
                """;
            var now = Now;
            // Every period of every limit is counted in seconds, and none is longer than the longest.
            await sql.ExecuteAsync("DELETE FROM attempts WHERE period <= @0", now - LongestPeriod);
            await sql.ExecuteAsync(count, now, source);
            return await sql.NumberAsync(
                "SELECT CAST(COALESCE(SUM(made), 0) AS BIGINT) FROM attempts WHERE source = @0 AND period > @1",
                source,
                now - (long)period.TotalSeconds
            );
        });

    private long LongestPeriod => (long)Math.Max(limits.CouponPeriod.TotalSeconds, limits.GuestPeriod.TotalSeconds);
}
