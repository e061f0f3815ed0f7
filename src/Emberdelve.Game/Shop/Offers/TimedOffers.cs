using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Which package each timed offer stands for.</summary>
public static class TimedOffers
{
    /// <summary>By offer.</summary>
    private static readonly InappType[] Packages =
    [
        InappType.PACKAGE_BOX,
        InappType.PACKAGE_FAST_MINERALSCROLL,
        InappType.STARTER_PACK,
        InappType.CUSTOM_INGOT,
    ];

    public static InappType PackageOf(FastIapType offer) => Packages[(int)offer];

    public static FastIapType? OfferOf(InappType package) =>
        Array.IndexOf(Packages, package) is >= 0 and var index ? (FastIapType)index : null;

    /// <summary>A package's picture; that of the ingot offer is the ingot on offer.</summary>
    public static Sprite PictureOf(InappType package) =>
        package == InappType.CUSTOM_INGOT
            ? MineralDataBox.Inst.GetMineralInformation(InappDataBox.Inst.tempCustomMineralType).GetIngotIcon()
            : InappDataBox.Inst.GetInappInformation(package).IconImage;
}
