/*
 * Turns a purchase button into a finished roll. SetEnable checks the order and stores its kind,
 * then DoRoll pays, draws the pieces and leaves their grant with PendingGrants before anything is
 * shown. Present reveals the pieces on pooled columns, releases the grant and ends in
 * GachaComplete, which offers the next rolls. The back key lock is on from DoRoll to GachaComplete
 * and doubles as the mark of a running roll. SetFree has to come before the SetEnable it is meant
 * for.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.PurchaseButtonType;

namespace Emberdelve.Game.Screens;

/// <summary>Runs every roll: takes the price, shows the pieces one by one, grants them and offers the next roll.</summary>
public sealed partial class GachaResultPanel : IPanelObject
{
    // Seconds.
    private const float resultTick = 0.06f;
    /// <summary>
    /// A lone piece stays longer than one of a batch, 0.2 s against 0.06 s.
    /// </summary>
    private const float justOneResultTick = 0.2f;
    /// <summary>
    /// 6 * 0.06 = 0.36 s of waiting before the first piece; it changes along with resultTick.
    /// </summary>
    private const float Suspense = 6 * resultTick;
    private const float PauseBeforeGrant = 0.3f;

    private const float DuplicateFlashScale = 1.3f;

    /// <summary>
    /// The order matters, as GachaComplete pairs these with PurchaseButtons from the first on and
    /// tests the first entry for the warning text. A kind without an entry would throw there, after
    /// its reveal.
    /// </summary>
    private static readonly Dictionary<GachaBoxType, PurchaseButtonType[]> NextRolls = new()
    {
        [GachaBoxType.KNIGHT] = [KNIGHT_x1, KNIGHT_x5, KNIGHT_MAX],
        [GachaBoxType.SKILL] = [SKILL_x1, SKILL_x5, SKILL_MAX],
        [GachaBoxType.ITEM_BOX] = [ITEM_BOX_1, ITEM_BOX_5, ITEM_BOX_MAX],
        [GachaBoxType.ARTIFACT] = [ARTIFACT],
    };

    /// <summary>
    /// Holds the lent columns as well as the free ones; GetEnable tells them apart.
    /// </summary>
    private readonly List<GachaResultColumn> poolingColumns = [];
    /// <summary>
    /// The columns in the order they were lent, which is the order of the pieces on show.
    /// </summary>
    private readonly List<GachaResultColumn> enableColumns = [];
    private GachaBoxType boxType;
    private ItemBoxType tempBoxType;
    private bool isFree;

    internal IReadOnlyList<GachaResultColumn> Columns => enableColumns;

    private static MainUIManager Main => MainUIManager.Inst;

    public void Initialize() => AcceptButton.OnClick(SetDisable);

    /// <summary>Holds for the next opening only.</summary>
    public void SetFree(bool free) => isFree = free;

    /// <summary>Pays for a roll and shows it. Nothing happens if it cannot be paid, or another is being shown.</summary>
    public void SetEnable(PurchaseButtonType buttonType, ItemBoxType itemBoxType)
    {
        var order = new GachaOrder(buttonType, itemBoxType);
        // The free flag waives the price of a single knight or skill roll. With KNIGHT_x5 the roll
        // is paid even if the flag is set.
        var mustPay = !isFree || buttonType is not (KNIGHT_x1 or SKILL_x1);
        // Cleared ahead of the checks, so an opening that is refused uses the flag up too.
        isFree = false;
        if (order.Kind is not { } kind)
        {
            Log.Info("DefaultError");
            return;
        }
        // Has to stand before the fields are set: the held grant reads boxType and tempBoxType
        // when it runs, so a second roll let in here would redirect the first one's callbacks.
        if (GetBackKeyLock() || (mustPay && !order.IsAffordable))
            return;
        (boxType, tempBoxType) = (kind, itemBoxType);
        DoRoll(order, mustPay);
    }

    public void SetDisable()
    {
        // Releases a grant that is still held, so closing does not lose pieces already paid for.
        PendingGrants.Inst.Grant(this);
        DisableColumns();
        SetBackKeyLock(false);
        Visible = false;
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble() && !GetBackKeyLock())
            SetDisable();
    }

    /// <summary>Lends a column, as the last child of a box. The column's <c>SetDisable</c> gives it back.</summary>
    public GachaResultColumn GetColumn(Box? columnHead = null)
    {
        // Takes the first column that is not enabled, and makes a new one when all are in use.
        var column = poolingColumns.Find(pooled => !pooled.GetEnable());
        if (column is null)
        {
            poolingColumns.Add(column = new GachaResultColumn());
            column.Initialize();
        }
        Enums.InitializeOnStart(column.Box, columnHead ?? ColumnHead);
        column.SetIconSize(Kit.SlotSize);
        // A column given back through its own SetDisable is still in this list. Removing it first
        // keeps it from standing here twice and moves it to the end.
        enableColumns.Remove(column);
        enableColumns.Add(column);
        return column;
    }

    public void DisableColumns()
    {
        enableColumns.ForEach(column => column.SetDisable());
        enableColumns.Clear();
    }

    private void DoRoll(GachaOrder order, bool mustPay)
    {
        // A MAX order counts what the player holds, so it is counted before it is paid.
        var targetCount = order.Count;
        // Paid before the draw and the hold, so no pieces are held for a roll without its price
        // taken.
        if (mustPay)
            order.Pay();
        // The whole result is settled here; the reveal just plays it back. Pieces are combined
        // first, so the count that sets the stage and the pace can differ from targetCount.
        var pieces = GachaDraw.DoCombineResults(GachaDraw.GetResultPieces(boxType, targetCount, tempBoxType));
        PendingGrants.Inst.Hold(this, () => Grant(pieces));

        // Clears the last roll's columns before Present lends new ones.
        DisableColumns();
        SetStage(order, pieces.Count);
        PopIn();
        SetBackKeyLock(true);
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        Run(Present(pieces));
    }

    /// <summary>
    /// Five knight pieces take 0.36 + 5 * 0.06 + 0.3 = 0.96 s up to the grant, a single one 0.36 +
    /// 0.2 + 0.3 = 0.86 s.
    /// </summary>
    private IEnumerator<Wait> Present(List<GachaRollPiece> pieces)
    {
        var delay = pieces.Count == 1 ? justOneResultTick : resultTick;
        yield return Wait.Seconds(Suspense);
        BurstEmblem();
        foreach (var piece in pieces)
        {
            // Rare skills get twice the time: 0.12 s in a batch, 0.4 s alone.
            var pause = boxType == GachaBoxType.SKILL && GachaResultColumn.IsRare(piece) ? 2 * delay : delay;
            Reveal(piece, pause);
            yield return Wait.Seconds(pause);
        }
        yield return Wait.Seconds(PauseBeforeGrant);

        PendingGrants.Inst.Grant(this);
        // The filter runs while the loop does, so nothing in the body may lend a column or clear
        // the list; that would throw.
        foreach (var column in enableColumns.Where(column => column.GetTempPiece().isFull))
        {
            column.SetFullBoxEnable();
            column.DoFlash(DuplicateFlashScale);
        }
        GachaComplete();
    }

    private void Reveal(GachaRollPiece piece, float seconds)
    {
        var column = GetColumn();
        // Replaces the slot size that GetColumn has just set.
        column.SetIconSize(Cells.IconSize);
        column.SetEnable(piece, seconds, skipAnimation: false);
        if (boxType == GachaBoxType.ARTIFACT)
            UpdateArtifactInfoText(piece.GetArtifactType());
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_TICK);
    }

    private void Grant(List<GachaRollPiece> pieces)
    {
        // The rewards go in first, so the callbacks below refresh their screens from the new
        // holdings.
        GachaDataBox.Inst.GivePieceRewards(pieces, doQuest: true);
        var inventory = Main.GetPanel<InventoryPanel>();
        switch (boxType)
        {
            case GachaBoxType.KNIGHT:
                MainKnightManager.Inst.GachaCallback();
                break;
            case GachaBoxType.SKILL:
                MainSkillManager.Inst.GachaCallback();
                break;
            case GachaBoxType.ITEM_BOX:
                inventory.GachaCallback(tempBoxType);
                inventory.GachaCallback(ItemType.POTION);
                inventory.GachaCallback(ItemType.MISC);
                break;
            // Of the four kinds in NextRolls, ARTIFACT is the one that ends up here.
            default:
                inventory.GachaCallback(ItemIndex.ARTIFACT_SCROLL);
                Main.UpdatePowerText();
                break;
        }
        Main.QuestArrowCheck();
        TimeManager.Inst.SendQuickSave();
    }

    private void GachaComplete()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_END);
        DownPanelRect.Show();
        SetBackKeyLock(false);
        var next = NextRolls[boxType];
        AccWarningText.Visible = new GachaOrder(next[0], tempBoxType).IsBlocked;
        // Hides the whole row first, since Zip stops at the shorter list: after an ARTIFACT roll
        // one button is set up again and the rest stay hidden.
        foreach (var button in PurchaseButtons)
            button.SetEnable(false);
        foreach (var (button, type) in PurchaseButtons.Zip(next))
        {
            // The order must be set before UpdateCostButton, which reads its price and may make
            // the button visible again.
            button.Initialize(type, tempBoxType);
            button.UpdateCostButton();
        }
    }

    /// <summary>What the drawn stone adds; its name already stands under its picture.</summary>
    private void UpdateArtifactInfoText(ArtifactTypes type)
    {
        var artifact = AccDataBox.Inst.GetArtifactInformation(type);
        var stat = artifact.GetUnitStatsType();
        var gain = Enums.IsPerType(stat)
            ? TextHelper.Inst.GetPercentageString(artifact.GetAbility())
            : TextHelper.Inst.GetAbiStrings(stat, artifact.GetAbilityInt());
        GachaInfoText.Text = $"<color=green>{TranslateDataBox.Inst.GetUnitStatsString(stat)}</color> +{gain}";
        GachaInfoText.Show();
    }
}
