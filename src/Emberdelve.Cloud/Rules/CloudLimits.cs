namespace Emberdelve.Cloud;

/// <summary>
/// How much one player, one address and the server as a whole may use. Each has a setting of its own, read from the
/// environment by <see cref="FromEnvironment"/>; the defaults leave a player of the game far from every one.
/// </summary>
public sealed record CloudLimits
{
    public const string Prefix = "EMBERDELVE_LIMIT_";

    public static CloudLimits Default { get; } = new();

    /// <summary>Sessions that one player may hold at once; signing in past it ends the oldest.</summary>
    public int SessionsPerPlayer { get; init; } = 10;

    /// <summary>How long a session lasts unused. Each use renews it.</summary>
    public TimeSpan SessionLife { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Documents that one player may keep, in all collections together.</summary>
    public int DocumentsPerPlayer { get; init; } = 24;

    /// <summary>What one player's documents may hold together, in bytes as they are stored.</summary>
    public long BytesPerPlayer { get; init; } = 16 * 1024 * 1024;

    /// <summary>Board entries that one player may keep, over all boards.</summary>
    public int BoardEntriesPerPlayer { get; init; } = 8;

    /// <summary>The documents that one list may return.</summary>
    public int ListRows { get; init; } = 100;

    /// <summary>What one list may return, in bytes of its documents; the entries past it are left out.</summary>
    public int ListBytes { get; init; } = 1024 * 1024;

    /// <summary>Requests that a server works on at once; past it a request is turned away at once with a 503.</summary>
    public int RequestsInFlight { get; init; } = 32;

    /// <summary>
    /// Bytes of request bodies that a server works on at once, counted as the sender declares them and, for a body
    /// of no declared length, as the largest that a request may be. Past it a request is turned away with a 503, unless
    /// it would be the only one, so that a request of any allowed size can always be served. By default two of the
    /// largest: SQLite writes one at a time and PostgreSQL as fast as its disk commits, so a third would mostly wait,
    /// holding its body and what it was read into, while hundreds of ordinary saves still fit.
    /// </summary>
    public long BytesInFlight { get; init; } = 2L * Limits.RequestBytes;

    /// <summary>New guests that one address may make in <see cref="GuestPeriod"/>.</summary>
    public int GuestsPerAddress { get; init; } = 10;

    public TimeSpan GuestPeriod { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Coupon codes that one account may try in any <see cref="CouponPeriod"/>.</summary>
    public int CouponTriesPerPlayer { get; init; } = 20;

    /// <summary>The same for an address: guest accounts cost nothing, so a guesser is also counted by address.</summary>
    public int CouponTriesPerAddress { get; init; } = 100;

    public TimeSpan CouponPeriod { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>The settings that the environment gives, and the defaults for the others.</summary>
    /// <exception cref="CloudException">A setting is not a whole number above 0.</exception>
    public static CloudLimits FromEnvironment(Func<string, string?>? read = null)
    {
        read ??= Environment.GetEnvironmentVariable;
        var limits = Default;
        long Number(string name, long fallback) =>
            read(Prefix + name) is { Length: > 0 } text
                ? long.TryParse(text, out var value) && value > 0
                    ? value
                    : throw new CloudException(
                        CloudError.BadRequest,
                        $"{Prefix}{name} must be a whole number above 0, not '{text}'."
                    )
                : fallback;
        int Count(string name, int fallback) => (int)Math.Min(int.MaxValue, Number(name, fallback));
        TimeSpan Seconds(string name, TimeSpan fallback) =>
            TimeSpan.FromSeconds(Number(name, (long)fallback.TotalSeconds));
        return limits with
        {
            SessionsPerPlayer = Count("SESSIONS", limits.SessionsPerPlayer),
            SessionLife = Seconds("SESSION_SECONDS", limits.SessionLife),
            DocumentsPerPlayer = Count("DOCUMENTS", limits.DocumentsPerPlayer),
            BytesPerPlayer = Number("BYTES", limits.BytesPerPlayer),
            BoardEntriesPerPlayer = Count("BOARD_ENTRIES", limits.BoardEntriesPerPlayer),
            ListRows = Count("LIST_ROWS", limits.ListRows),
            ListBytes = Count("LIST_BYTES", limits.ListBytes),
            RequestsInFlight = Count("IN_FLIGHT", limits.RequestsInFlight),
            BytesInFlight = Number("IN_FLIGHT_BYTES", limits.BytesInFlight),
            GuestsPerAddress = Count("GUESTS", limits.GuestsPerAddress),
            GuestPeriod = Seconds("GUEST_SECONDS", limits.GuestPeriod),
            CouponTriesPerPlayer = Count("COUPONS", limits.CouponTriesPerPlayer),
            CouponTriesPerAddress = Count("COUPONS_PER_ADDRESS", limits.CouponTriesPerAddress),
            CouponPeriod = Seconds("COUPON_SECONDS", limits.CouponPeriod),
        };
    }
}
