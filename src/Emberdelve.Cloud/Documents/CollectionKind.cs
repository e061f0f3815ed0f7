namespace Emberdelve.Cloud;

/// <summary>Collections of one kind share their access rules and their indexes.</summary>
public enum CollectionKind
{
    Users,
    Reports,
    Board,
    Versions,
    Prison,
    Mails,
    Coupons,
}
