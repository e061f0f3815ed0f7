/*
 * Pairs a shop tab's button with the page it opens. Pressing the button goes to the shop's
 * SetToggle, which calls back SetToggle on each tab, so one page shows at a time. Build must run
 * before that, as it creates the lock cover.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A tab of the shop, and its page.</summary>
public sealed class InappPanelToggle(InappPanelToggleType myType, InappPanel shop) : Widget
{
    /// <summary>
    /// Indexed by the number of InappPanelToggleType, so the order must match the enum; a value
    /// without an entry here would throw.
    /// </summary>
    private static readonly (ExtraTextType Name, string Icon)[] Looks =
    [
        (ExtraTextType.STARTER_KIT, $"packages/{InappType.STARTER_PACK}"),
        (ExtraTextType.SPECIAL_CHANCE, "icons/crown"),
        (ExtraTextType.PACKAGE_ITEM, "icons/gift"),
        (ExtraTextType.DIAMONDS, $"costs/{CostType.DIA}"),
        (ExtraTextType.RUNE, $"tabs/{AccToggleType.RUNE}"),
    ];

    private readonly ScrollView list = Kit.List();
    private readonly Label LevelLockText = Kit.Label().Heading();
    private Image LevelLockHead = null!;

    public InappPanelToggleType myType { get; } = myType;
    public Box TargetPanel { get; } = Kit.Column();
    public Box TargetGridHead => list.Content;

    internal Button myButton { get; } = Kit.Tab(out _, Looks[(int)myType].Name).WithIcon(Looks[(int)myType].Icon);

    private static int RuneLevel => AccDataBox.Inst.GetRoonUnLockLevel();

    public void Initialize()
    {
        myButton.OnClick(() => shop.SetToggle(myType));
        var atLeast = TextHelper.Inst.StringFormatColorReplace(
            0,
            ExtraTextType.UPPER_STRING.Text(),
            TextColorType.YELLOW
        );
        // The coloured text still holds a placeholder, which string.Format fills with the level.
        LevelLockText.Text = $"{ExtraTextType.HERO_LEVEL.Text()} {string.Format(atLeast, RuneLevel)}";
    }

    public void SetToggle(bool isChosen)
    {
        (TargetPanel.Visible, myButton.Interactable) = (isChosen, !isChosen);
        myButton.SetSelected(isChosen);
        list.ScrollToStart();
        // Only the extras page locks, and reaching exactly RuneLevel opens it. This is worked out
        // on a tab switch, not when the level changes.
        LevelLockHead.Visible =
            myType == InappPanelToggleType.EXTRAS && DataManager.Inst.userStats.GetGuildLevel() < RuneLevel;
    }

    protected override void Build(Box root)
    {
        myButton.Layout = new ColumnLayout { Justify = Align.Center };
        myButton.High(130).Padded(new Insets(Gap.Small, Gap.Small, Gap.Small, Gap.Medium)).Caption.Small().OneLine();
        // Only the button goes under root; TargetPanel is left for the owner to place.
        root.Holding(myButton);
        TargetPanel.Holding(list, Kit.LockCover(out LevelLockHead, LevelLockText));
    }
}
