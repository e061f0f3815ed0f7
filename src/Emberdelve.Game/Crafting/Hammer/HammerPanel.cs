/*
 * Sells levels of the hammer's tracks for soul stones and shows what the hammer makes of a forged
 * piece. A HammerUpgradeColumn button calls DoUpgrade, which charges the player, raises the track
 * and then repaints through UpdateAll. The level last focused is remembered, so that a purchase
 * which moves the hammer level itself can be told from one that only moves a track. A tick each
 * second, subscribed in OnWake and dropped in OnDestroy, keeps the flame displays current.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The five tracks that improve the hammer, and what they make of a forged piece.</summary>
public sealed partial class HammerPanel() : MainPanel(MainPanelType.HAMMER)
{
    /// <summary>
    /// Caps each track, and is also the index of the last hammer level. Levels count from 0, so the
    /// panel shows level 0 as 1 of 21 and level 20 as 21 of 21.
    /// </summary>
    public const int TopLevel = 20;

    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// Written by DoFocus and compared in DoUpgrade, so it must hold the level that the icon row
    /// shows.
    /// </summary>
    private int lastestFocuesdLevel;

    private static HammerDataBox Hammer => HammerDataBox.Inst;
    private static MainForceManager Forge => MainForceManager.Inst;
    private static float RuneBonus => DataManager.Inst.GetHeroCard().GetSmeltAddsPer();

    public int HammerLevel() => DataManager.Inst.GetHammerLevel();

    public override void DoEnable()
    {
        base.DoEnable();
        RuneAddsText.Text =
            $"{ExtraTextType.RUNE_ADDCTIONAL_ABILITY.Text()} <color=yellow>+{Percent(RuneBonus)}</color>";
        // A slide left over from a purchase would go on moving the row after it is placed, so it
        // is stopped first. Opening the panel snaps the row, and only a new level slides it.
        Tween.Kill(hammerRow);
        hammerRow.AnchoredPosition = new(RowOffset, 0);
        DoFocus(HammerLevel());
        UpdateAll();
        SetFlameBoxDisable();
    }

    public override void SetEnable(bool open)
    {
        base.SetEnable(open);
        MainUIManager.Inst.QuestArrowCheck();
    }

    public override void DoAndroidBack()
    {
        // Back closes one layer at a time: the flame box if it is open, otherwise the panel.
        if (!BackkeyAble())
            return;
        if (flameUpgradeBox.GetPanelEnable())
            SetFlameBoxDisable();
        else
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    /// <summary>Buys the next level of a track, and says whether it could.</summary>
    public bool DoUpgrade(HammerUpgradeType track)
    {
        var player = DataManager.Inst;
        // Read once, before the track is raised, so that the check and the charge use the same
        // price.
        var level = player.GetHammerUpgradeLevel(track);
        // The cap is tested first, so no price is asked for a track at level 20.
        if (level >= TopLevel || !player.PurchaseAble(CostType.SOUL_STONE, Hammer.GetUpgradeCost(level)))
            return false;
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
        player.SetCost(CostType.SOUL_STONE, add: false, Hammer.GetUpgradeCost(level), CostBoxAnimationLevel.LOWER);
        player.AddHammerUpgradeLevel(track);

        // The track is already raised here, so a difference means that this purchase moved the
        // hammer level.
        if (HammerLevel() != lastestFocuesdLevel)
            CelebrateNewHammer();
        Forge.smeltingBox.UpdateHammerBox();
        Forge.UpdateForcePer();
        UpdateAll();
        player.DoQuest(TownQuestType.HAMMER_PURCHASE, 1);
        MainUIManager.Inst.QuestArrowCheck();
        MainUIManager.Inst.UpdatePanelCostBox();
        return true;
    }

    /// <summary>Refreshes everything that a purchase can change, since tracks and flame share the soul stones.</summary>
    public void UpdateAll()
    {
        CountText.Text = $"({TextHelper.Counter(HammerLevel() + 1, TopLevel + 1, "{0} / {1}")})";
        foreach (var column in upgradeColumns)
            column.UpdateInfo();
        UpdateStars();
        UpdateGage();
        UpdateMinMaxPers();
        UpdateFlameColumn();
    }

    public void UpdateFlameColumn() => flameColumn.UpdateInfo();

    public void SetFlameBoxEnable() => flameUpgradeBox.SetEnable();

    public void SetFlameBoxDisable() => flameUpgradeBox.SetDisable();

    /// <summary>Runs once a second while a flame upgrade is under way.</summary>
    public void TimeTicking()
    {
        // The subscription lasts from wake to destruction, not from open to close, so each part is
        // asked whether it is shown before it is refreshed.
        if (Forge.smeltingBox.IsShown)
            Forge.smeltingBox.FlameTimeTicking();
        if (flameColumn.IsShown)
            flameColumn.UpdateProcessingBox();
        if (flameUpgradeBox.IsShown)
            flameUpgradeBox.UpdateButton();
    }

    public void UpdateMinMaxPers()
    {
        // Rune and flame bonuses shift both ends of the range alike. With ends of 0.5 and 1.5 and
        // a bonus of 0.1, the range becomes 0.6 to 1.6, and a gacha power of 0.25 then gives 0.85.
        var bonus = RuneBonus + Forge.GetFlameForceAbilityPer();
        var (lowest, highest) = (bonus + HammerDataBox.abilityMaxMin, bonus + HammerDataBox.abilityMaxMax);
        var note = DataManager.Inst.GetHammerFlameLevel() > 0 ? $"\n<size=22><color=yellow>(+{Percent(bonus)})" : "";
        (MinPerText.Text, MaxPerText.Text) = (Percent(lowest) + note, Percent(highest) + note);
        MinMaxStatText.Text =
            $"{Percent(Maths.Lerp(lowest, highest, Hammer.GetGachaPowerMin()))} ~ {Percent(Maths.Lerp(lowest, highest, Hammer.GetGachaPowerMax()))}";
    }

    private static string Percent(float fraction) => TextHelper.Inst.GetPercentageString(fraction);

    /// <summary>
    /// Negative, because the row moves left by one column width per level: level 3 lies three
    /// widths to the left.
    /// </summary>
    private float RowOffset => -HammerIconColumn.Width * HammerLevel();

    private void CelebrateNewHammer()
    {
        Tween.Kill(hammerRow);
        hammerRow.AnchorXTo(RowOffset, SlideSeconds).Eased(Ease.OutSine);
        SoundManager.Inst.DoSFX(SoundSFXType.SMITH_SUCCESS);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.LEVEL_UP, ParticleSpawnPos);
        DoFocus(HammerLevel());
    }

    /// <summary>
    /// Keeps the remembered level and the focused icon in step, so change the focus through here.
    /// </summary>
    private void DoFocus(int level)
    {
        lastestFocuesdLevel = level;
        foreach (var column in hammerIconColumns)
            column.SetFocus(level);
    }

    private void UpdateStars()
    {
        var (sprites, level) = (SpriteBox.Inst, HammerLevel());
        foreach (var (index, star) in StarIcons.Index())
        {
            // At level 3, stars 0 to 2 are lit, star 3 is white and enlarged, and the rest are
            // disabled.
            star.Sprite =
                index == level ? sprites.StarWhiteImage
                : index < level ? sprites.StarImage
                : sprites.StarDisableImage;
            // The scale is set back to 1 as well, or the star of the former level would stay
            // enlarged.
            star.SetScale(index == level ? 1.2f : 1f);
        }
    }

    private void UpdateGage()
    {
        var (lower, upper) = (Maths.Clamp01(Hammer.GetGachaPowerMin()), Maths.Clamp01(Hammer.GetGachaPowerMax()));
        // The bar spans the two powers as fractions of its width. The larger value is taken for
        // the right edge, so a minimum of 0.6 with a maximum of 0.4 gives an empty bar at 0.6, not
        // a reversed one.
        FilledGageRect.Covering(new(lower, 0f), new(MathF.Max(lower, upper), 1f));
    }

    protected override void OnWake() => TimeManager.Inst.OnSecond(SecondTick.Hammer, TimeTicking);

    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.Hammer, TimeTicking);
}
