namespace Emberdelve.Game;

/// <summary>The regional partitions of the cloud store.</summary>
public enum ServerType
{
    KOREA,
    JAPAN,
    SEA,
    GLOBAL,
    USA,
    TAIWAN,
    KOREA2,
    TAIWAN2,
    USA2,
}
