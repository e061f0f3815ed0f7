namespace Emberdelve.Cloud;

/// <summary>Why a call failed. The values are the HTTP statuses that carry them.</summary>
public enum CloudError
{
    BadRequest = 400,
    Unauthenticated = 401,
    Forbidden = 403,
    NotFound = 404,
    Conflict = 409,
    TooLarge = 413,
    RateLimited = 429,
    Unavailable = 503,
    TimedOut = 504,
}
