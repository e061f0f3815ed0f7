/*
 * Offers the challenge for an unconquered field, or level upgrades for a conquered one, in the
 * same popup and through the same button. SetEnable stores the field in tempType, and the
 * progress, price and rewards are looked up from it whenever they are needed. UpdateInfo redraws
 * what depends on the level, and runs both on opening and after an upgrade. DoButton either starts
 * the fight or goes to Upgrade, which also has the conquest map behind the popup redrawn.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>One conquest field: the challenge for it, or its upgrade once it is conquered.</summary>
public sealed class ConqureSelectBox : IPanelObject
{
    private const float BounceSeconds = 0.5f;
    private const float BounceScale = 1.2f;

    private Image IconImage = null!;
    private Label StatsText = null!;
    private Label DifficultyText = null!;
    private Label LevelText = null!;
    private Label RewardTitleText = null!;
    private Gauge gage = null!;
    private ConqureFieldType tempType;

    internal PriceButton myButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);
    internal RewardShelf rewardColumnHead { get; } = new();

    /// <summary>
    /// Looked up anew on each use, so it follows tempType and a level just added without any cached
    /// copy to refresh.
    /// </summary>
    private ConqureProgress Progress => DataManager.Inst.stageInventory.GetConqureProgress(tempType);
    private bool IsMaxed => Progress.Level >= Enums.CONQURE_FIELD_MAX_LEVEL;

    private static int ChallangeCost() => StageDataBox.Inst.GetAdventureCost(DungeonType.CONQURE);

    private static int UpgradeCost() => StageDataBox.Inst.GetConqureFieldUpgradeCost();

    public void SetEnable(ConqureFieldType field)
    {
        // Must be set before anything else is filled in, because Progress, and with it the name,
        // status, price and rewards, depends on it.
        tempType = field;
        PopIn();
        var design = StageDataBox.Inst.conqureDungeonInformation.GetConqureStageEntity(field)!;
        var (color, status) = Progress.IsClear()
            ? ("green", ExtraTextType.CONQURE_STATS_CONQURED)
            : ("grey", ExtraTextType.CONQURE_STATS_NONE);
        IconImage.Sprite = SpriteBox.Inst.GetLandTileIcons(field);
        Frame!.Title.Text = Progress.GetFullNameString();
        DifficultyText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.DIFFICULTY.Text(),
            $"<color=orange>{design.StartLevel + design.RoundLevelAdds}</color>"
        );
        StatsText.Text = TextHelper.Inst.GetLabeledText(
            ExtraTextType.CONQURE_STATS.Text(),
            $"<color={color}>{status.Text()}</color>"
        );
        UpdateInfo();
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetDisable()
    {
        // Hidden first, so that the quest arrow check sees the box as closed.
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.CONQURE_FIELD, SetDisable, Hue.Blue)
            .Column(
                Kit.Row(
                        Kit.Icon(out IconImage, 260),
                        Kit.Column(
                                Kit.Label(out StatsText).Left(),
                                Kit.Label(out DifficultyText).Left(),
                                Kit.Label(out LevelText).Muted().Left(),
                                Kit.Gauge(out gage, Hue.Green)
                            )
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Section(out RewardTitleText),
                rewardColumnHead,
                myButton.High(124).OnClick(DoButton)
            );

    private void UpdateInfo()
    {
        LevelText.Text = $"{ExtraTextType.CONQURE_LEVEL.Text()} ({TextHelper.Inst.GetLevelText(Progress.Level)})";
        gage.Label.Text = TextHelper.Counter(Progress.Level, Enums.CONQURE_FIELD_MAX_LEVEL);
        // The cast makes this a fractional division; whole numbers would give 0 at any level below
        // the maximum.
        gage.Value = (float)Progress.Level / Enums.CONQURE_FIELD_MAX_LEVEL;
        UpdateButton();
        RewardTitleText.Text = (
            Progress.IsClear() ? ExtraTextType.CONQURE_REWARD : ExtraTextType.FIRST_CLEAR_REWARD
        ).Text();
        rewardColumnHead.Show(Rewards());
    }

    /// <summary>
    /// Picks one of three states: challenge, upgrade or maximum. At the maximum an upgrade price is
    /// still set at first, then replaced.
    /// </summary>
    private void UpdateButton()
    {
        var (title, currency, price) = Progress.IsClear()
            ? (IsMaxed ? ExtraTextType.MAXIMUM : ExtraTextType.UPGRADE, Enums.conqureUpgradeCostType, UpgradeCost())
            : (ExtraTextType.CHALLANGE, Enums.conqureChallangeCostType, ChallangeCost());
        myButton.Title.Text = title.Text();
        myButton.SetPrice(currency, price);
        if (title != ExtraTextType.MAXIMUM)
            return;
        // Comes after SetPrice, so that the dashes are the last caption written and no price
        // remains on a button with nothing left to sell.
        myButton.SetMaxed();
        myButton.Caption.Text = "------";
    }

    /// <summary>
    /// Before the conquest these are the first-clear rewards, limited to items; other kinds of
    /// piece are left out of the shelf. Afterwards they are the souls the field yields at its
    /// present level, so an upgrade changes them.
    /// </summary>
    private IEnumerable<GachaRollPiece> Rewards()
    {
        if (!Progress.IsClear())
            return DungeonDataBox
                .Inst.GetConqureFirstRewards(tempType)
                .Where(piece => piece.pieceType == GachaRollPieceType.ITEM);
        var yield = DungeonDataBox.Inst.GetConqureSouls(tempType, Progress.Level);
        // The two arrays run in parallel: the amount at a position belongs to the soul at the same
        // position.
        return yield.rewardSouls.Zip(
            yield.rewardAmounts,
            (soul, amount) => new GachaRollPiece().InitilaizeItem(soul, amount)
        );
    }

    private void DoButton()
    {
        TweenHelper.Inst.BounceObject(myButton, BounceSeconds, new(BounceScale), Ease.Linear);
        // A conquered field cannot be fought again from here, since its button only upgrades. For
        // the others the fight starts only once the fee is paid; if the player falls short,
        // nothing but the bounce happens.
        if (Progress.IsClear())
            Upgrade();
        else if (myButton.TryPayFee(DungeonType.CONQURE))
            FightUIManager.Inst.StartStage(tempType);
    }

    private void Upgrade()
    {
        // The order matters: TryPay takes the price as it succeeds, so the maximum has to be ruled
        // out before it is called.
        if (IsMaxed || !myButton.TryPay(Enums.conqureUpgradeCostType, UpgradeCost()))
            return;
        Progress.AddLevel();
        // Runs after the level is added, because the map's gauges and total yield are worked out
        // from the levels.
        MainUIManager.Inst.conquerPanel.UpdateMap();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, IconImage);
        // Redraws the level, next price and rewards. At the last level this also turns the button
        // to its maximum state.
        UpdateInfo();
    }
}
