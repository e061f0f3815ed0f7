using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One piece's side of the comparison: its picture, power and stats, each with the grade that it rolled.</summary>
public sealed class EquipAbilityBox(Caption heading) : Widget
{
    private const float LeastShownMoveSpeed = 0.01f;
    private const float RowHeight = 92;

    /// <summary>The height that each stat row takes in the column, with its gap.</summary>
    public const float RowPitch = RowHeight + Gap.Tiny;

    private static readonly UnitStatsType[] ShownStats =
    [
        UnitStatsType.AD,
        UnitStatsType.HP,
        UnitStatsType.DEF,
        UnitStatsType.MDEF,
        UnitStatsType.ASPD,
        UnitStatsType.MOVE_SPEED,
    ];

    private readonly Dictionary<UnitStatsType, (Box Row, StatsText Text, Image Grade)> statsDic = [];
    private Label NameText = null!,
        TypeText = null!;
    private PowerBox powerBox = null!;
    private ItemIcon itemIcon = null!;

    public Image Background { get; private set; } = null!;

    /// <param name="beforeSheet">The worn piece's stats to compare with, or null for the worn piece itself.</param>
    public void SetEnable(EquipmentCard targetCard, int slotForceLevel, ItemAbilitySheet? beforeSheet)
    {
        var sheet = targetCard.itemAbilitySheet;
        TextHelper.Inst.SetEquipmentNameText(NameText, targetCard);
        TypeText.Text = TranslateDataBox.Inst.GetEquipmentString(targetCard.equipmentType);
        itemIcon.SetEnable(targetCard);

        var power = PowerHelper.GetEquipmentPower(sheet, slotForceLevel);
        if (
            beforeSheet is not null
            && PowerHelper.GetEquipmentPower(beforeSheet, slotForceLevel) is > 0 and var powerBefore
        )
            powerBox.CompareText(powerBefore, power);
        else
            powerBox.UpdateText(power);

        var bonus = SlotOptionDataBox.Inst.GetSlotForcePow(slotForceLevel);
        Show(UnitStatsType.AD, stats => stats.GetDamage(bonus), always: true);
        Show(UnitStatsType.HP, stats => stats.GetHP(bonus), always: true);
        Show(UnitStatsType.DEF, stats => stats.GetDef(bonus));
        Show(UnitStatsType.MDEF, stats => stats.GetMdef(bonus));
        ShowSpeed(UnitStatsType.ASPD, stats => stats.GetASPD(bonus));
        ShowSpeed(UnitStatsType.MOVE_SPEED, stats => stats.GetMoveSpeed(bonus));
        PackRows();

        void Show(UnitStatsType stat, Func<ItemAbilitySheet, long> read, bool always = false)
        {
            var text = RowOf(stat, sheet, always || read(sheet) > 0);
            if (beforeSheet is null)
                text.SetText(read(sheet));
            else
                text.SetCompareText(read(sheet), read(beforeSheet));
        }

        void ShowSpeed(UnitStatsType stat, Func<ItemAbilitySheet, float> read)
        {
            var isWornMoveSpeed = beforeSheet is null && stat == UnitStatsType.MOVE_SPEED;
            var text = RowOf(
                stat,
                sheet,
                isWornMoveSpeed ? read(sheet) > LeastShownMoveSpeed : !Enums.Approximately(read(sheet), 0f)
            );
            if (beforeSheet is null)
                text.SetText(read(sheet));
            else
                text.SetCompareText(read(sheet), read(beforeSheet));
        }
    }

    protected override void Build(Box root) =>
        Background = root.Column(
                Kit.Label(heading).Small().Muted(),
                Kit.Widget(out itemIcon).Sized(190),
                Kit.Label(out NameText).High(50),
                Kit.Label(out TypeText).Small().Muted().OneLine(),
                Kit.Widget(out powerBox),
                Kit.Column(Array.ConvertAll(ShownStats, BuildRow)).Spaced(Gap.Tiny)
            )
            .Spaced(Gap.Tiny)
            .Card();

    private Box BuildRow(UnitStatsType stat)
    {
        var row = Kit.Row(Kit.Widget(out StatsText text).Grow(), Kit.Icon(out var grade, 40))
            .Spaced(Gap.Tiny)
            .High(RowHeight);
        text.SetSmallName();
        statsDic[stat] = (row, text, grade);
        return row;
    }

    /// <summary>The rows that the piece shows, on top and in order.</summary>
    public int ShownRows => ShownStats.Count(stat => statsDic[stat].Row.Opacity > 0);

    /// <summary>The rows that a piece may show, at most.</summary>
    public static int MostRows => ShownStats.Length;

    // The rows that a piece lacks go, so that the card has no empty room; the comparison makes up their height
    // above its window, and the buttons under it stay where they are.
    private void PackRows()
    {
        foreach (var stat in ShownStats.Where(stat => statsDic[stat].Row.Opacity > 0))
            statsDic[stat].Row.MoveToFront();
        foreach (var stat in ShownStats.Where(stat => statsDic[stat].Row.Opacity <= 0))
            statsDic[stat].Row.MoveToFront();
    }

    private StatsText RowOf(UnitStatsType stat, ItemAbilitySheet sheet, bool isShown)
    {
        var (row, text, grade) = statsDic[stat];
        (row.Opacity, row.Visible) = (isShown ? 1 : 0, isShown);
        text.Initialize(stat, includeNameText: true);
        grade.Sprite = SpriteBox.Inst.GetItemAbilityGradeSprite(sheet.GetHammerPowerResult(stat).grade);
        return text;
    }
}
