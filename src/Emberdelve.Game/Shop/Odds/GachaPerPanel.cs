/*
 * Shows the odds of one draw at a time: the skill roll, a box or the time market. SetEnable stores
 * the draw, shows its body and title, then goes through ShowLevel for the two draws that have
 * levels, or straight to UpdateBox for a box. Skill odds go into fixed tier lines, while box and
 * market odds are rows taken from one shared pool. Initialize needs the controls that Build makes,
 * so it must run after it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The chance of every outcome of the skill roll, of a box, or of the time market's offers.</summary>
public sealed partial class GachaPerPanel : IPanelObject
{
    /// <summary>
    /// Shared by the box and market grids; a hidden column counts as free. It grows to the longest
    /// listing shown so far and is never trimmed.
    /// </summary>
    private readonly List<GachaPerPieceColumn> poolingColumns = [];
    private GachaPerPanelType tempType;
    private ItemBoxType tempBoxType;

    /// <summary>The summon or market level that is shown, from 1.</summary>
    private int shownLevel;

    public static bool PanelEnable => MainUIManager.Inst.gachaPerPanel.Visible;

    /// <summary>
    /// Depends on tempType, so that field must be set before ShowLevel clamps against this.
    /// </summary>
    private int TopLevel =>
        tempType == GachaPerPanelType.SKILL ? SkillDataBox.Inst.SkillProbs.Count : Enums.MAX_MARKET_LEVEL;

    public void Initialize()
    {
        // The position of a line is the number of its tier, which lets DoSkillTargeting pair lines
        // with weights by position.
        foreach (var (tier, line) in perTexts.Index())
            line.Initialize((ItemTier)tier);
        LeftArrow.OnClick(() => DoArrow(left: true));
        RightArrow.OnClick(() => DoArrow(left: false));
    }

    public void SetEnable(GachaPerPanelType type, ItemBoxType box)
    {
        // Stored first, because the call below reaches UpdateBox, which reads it.
        tempBoxType = box;
        SetEnable(type);
    }

    public void SetEnable(GachaPerPanelType type)
    {
        tempType = type;
        PopIn();
        foreach (var (index, panel) in panels.Index())
            panel.Visible = index == (int)type;
        // A box has no levels to step through, so its arrows and level text are hidden.
        levelRow.Visible = type != GachaPerPanelType.BOX;
        switch (type)
        {
            case GachaPerPanelType.SKILL:
                SetTitle(
                    SpriteBox.Inst.GetDownToggleIcon(DownButtonType.SKILL),
                    TranslateDataBox.Inst.GetGachaRollPieceString(GachaRollPieceType.SKILL)
                );
                // The quest level counts from 0 and the shown level from 1: quest level 0 opens
                // level 1, which DoSkillTargeting turns back into index 0.
                ShowLevel(DataManager.Inst.GetGoalQuestInventory().GetLevel(GoalQuestTypes.SKILL) + 1);
                break;
            case GachaPerPanelType.TIME_MARKET:
                SetTitle(SpriteBox.Inst.TimeMarketIconSprite, ExtraTextType.PANEL_TIME_MARKET.Text());
                ShowLevel(DataManager.Inst.GetMarketLevel());
                break;
            default:
                UpdateBox();
                break;
        }
    }

    public void SetDisable() => Visible = false;

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    private void DoArrow(bool left)
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        ShowLevel(shownLevel + (left ? -1 : 1));
    }

    private void ShowLevel(int level)
    {
        // Clamping here covers both the opening level and the arrows. With 10 levels, a request
        // for 11 shows 10 and one for 0 shows 1.
        shownLevel = Math.Clamp(level, 1, TopLevel);
        CenterText.Text = $"{ExtraTextType.LEVEL.Text()} {shownLevel}";
        var isMarket = tempType == GachaPerPanelType.TIME_MARKET;
        // Skill arrows vanish at the first and last level. The market keeps both at every level,
        // and a press past an end redraws the level already shown.
        LeftArrow.Visible = isMarket || shownLevel > 1;
        RightArrow.Visible = isMarket || shownLevel < TopLevel;
        if (isMarket)
            UpdateMarket();
        else
            DoSkillTargeting();
    }

    private void DoSkillTargeting()
    {
        // Weights are relative, so each is divided by their sum. Weights of 70, 30, 0 and 0 read
        // as 0.7, 0.3, 0 and 0; the last one above zero is at index 1, so the badges of tiers 0
        // and 1 are lit and that of tier 1 is enlarged.
        var weights = SkillDataBox.Inst.GetGachaPercentages(shownLevel - 1).SkillPers;
        var bestTier = Array.FindLastIndex(weights, weight => weight > 0);
        foreach (var (line, weight) in perTexts.Zip(weights))
        {
            line.UpdateText((float)weight / weights.Sum());
            line.MarkBestTier(bestTier);
        }
        foreach (var (index, pip) in TargetingImages.Index())
            pip.Color = index == shownLevel - 1 ? Color.White : Color.Grey;
        foreach (var box in (Box[])[panels[(int)GachaPerPanelType.SKILL], CenterText])
            TweenHelper.Inst.BounceObject(box, 0.3f, new(1.025f), Ease.OutSine);
    }

    private void UpdateBox()
    {
        var box = ItemDataBox.Inst.GetItemBoxInformation(tempBoxType);
        SetTitle(box.GetIconImage(), box.GetNameString(), box.GetItemTier());
        // Frees the rows of the last listing, whichever grid they were in. Without it they would
        // stay visible beside the new ones, and the pool would grow at every redraw.
        DisableAllColumns();
        Fill(costHead, Odds.CurrenciesOf(box));
        Fill(ingotHead, Odds.IngotsOf(box));
        Fill(BoxGridHead, Odds.ExtrasOf(box));
    }

    private void UpdateMarket()
    {
        DisableAllColumns();
        Fill(MarketGridHead, Odds.OfMarket(shownLevel));
    }

    /// <summary>
    /// The default frame serves the skill roll and the market; a box passes its own tier.
    /// </summary>
    private void SetTitle(Sprite picture, string name, EquipmentTier frame = EquipmentTier.TIER_2)
    {
        itemIcon.UpdateCount(frame, picture, ItemIconCountType.COUNT, 0);
        TitleNameText.Text = Texts.Format("join.odds", name, ExtraTextType.PANEL_PERCENTAGE.Text());
    }

    private void Fill(Box grid, IEnumerable<(GachaRollPiece Piece, float Per)> outcomes)
    {
        foreach (var (piece, per) in outcomes)
            GetColumn(grid).SetEnable(piece, per);
        // The rows are replaced in place, so a list scrolled down earlier would otherwise open
        // part way through. A grid with no scroll view above it is left alone.
        grid.Above<ScrollView>()?.ScrollToStart();
    }

    /// <summary>
    /// Hands out a free column without marking it taken. The caller must enable it before asking
    /// for another, or the search can find the same one again, as Fill does by enabling each at
    /// once.
    /// </summary>
    private GachaPerPieceColumn GetColumn(Box grid)
    {
        var column = poolingColumns.Find(pooled => !pooled.GetEnable());
        if (column is null)
            poolingColumns.Add(column = new GachaPerPieceColumn());
        // A reused column may hang in another grid, or at an old place in this one. Attaching it
        // and moving it to the front each time keeps the rows in the order of the outcomes.
        grid.AddChild(column.Box).MoveToFront();
        return column;
    }

    private void DisableAllColumns() => poolingColumns.ForEach(column => column.SetDisable());
}
