namespace Emberdelve.Game.Rules;

public sealed class PotionDataBox : Component
{
    private static readonly DesignFile File = new("potions");

    private Dictionary<PotionType, PotionInformation> potionDic = null!;

    public static PotionDataBox Inst { get; private set; } = null!;

    public PotionInformation GetPotionInformation(PotionType type) => potionDic[type];

    /// <summary>The format of a percentage potion's description: seconds, stat, percent.</summary>
    public string GetInfoString() => Texts.Get("potion.info");

    /// <summary>The format of any other potion's description: seconds, stat, amount.</summary>
    public string GetInfoStringLong() => Texts.Get("potion.infoLong");

    /// <summary>The format of the seconds that a running potion has left.</summary>
    public string GetBigInfoString() => Texts.Get("potion.bigInfo");

    protected override void OnWake()
    {
        Inst = this;
        potionDic = File.Index("", File.Read<PotionInformation[]>(), potion => potion.potionType);
    }
}
