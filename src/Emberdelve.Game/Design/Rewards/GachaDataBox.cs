namespace Emberdelve.Game.Rules;

/// <summary>The prices of the gacha rolls, and the grant of what they and every other reward yield.</summary>
public sealed partial class GachaDataBox : Component
{
    private const string File = "data/gacha.json";
    private const int KnightGachaCost = 150;
    private const int SkillGachaCost = 100;
    private const int BoxGachaCost = 1;

    private int[] TargetEXPs = [];

    public static GachaDataBox Inst { get; private set; } = null!;

    protected override void OnWake()
    {
        Inst = this;
        TargetEXPs = Content.Read<Data>(File).TargetEXPs;
        DesignCheck.Positive(TargetEXPs, File, nameof(TargetEXPs));
    }

    /// <summary>The price of one roll, in diamonds, boxes or scrolls.</summary>
    public int GetCheckCost(GachaRollType rollType) =>
        rollType switch
        {
            GachaRollType.SKILL => SkillGachaCost,
            GachaRollType.KNIGHT => KnightGachaCost,
            GachaRollType.BOX => BoxGachaCost,
            GachaRollType.ARTIFACT => 1,
            _ => 0,
        };

    public CostType GetPurchaseCostType(PurchaseButtonType buttonType) =>
        buttonType <= PurchaseButtonType.SKILL_MAX ? CostType.DIA : CostType.GOLD;

    /// <summary>The currency that a tab of the bottom menu shows.</summary>
    public CostType GetPurchaseCostType(DownButtonType tab) =>
        tab switch
        {
            DownButtonType.SKILL or DownButtonType.KNIGHT => CostType.DIA,
            DownButtonType.FORCE => CostType.SOUL_STONE,
            _ => CostType.GOLD,
        };

    public int GetKnightGachaCost() => KnightGachaCost;

    public int GetSkillGachaCost() => SkillGachaCost;

    public int GetBoxGachaCost() => BoxGachaCost;

    public int GetTargetEXP(int lev) => TargetEXPs[lev];

    private sealed record Data(int[] TargetEXPs);
}
