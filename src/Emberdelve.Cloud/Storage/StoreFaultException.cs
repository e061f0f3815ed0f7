namespace Emberdelve.Cloud;

/// <summary>What is wrong with the store as a whole, found by the service rather than by the database.</summary>
public sealed class StoreFaultException(ProfileFaultKind kind, Exception? cause = null)
    : Exception(kind.ToString(), cause)
{
    public ProfileFaultKind Kind { get; } = kind;
}
