/*
 * Fills the ladder panel from the player's current league and starts the duel that the league
 * offers. SetEnable works in order: player, opponent, rewards, league icons, gear checks, and last
 * the button, which reads the outcome of those checks. The league is read anew from DataManager at
 * each use, so no copy of it is kept here. In the last league, CHALLANGER, there is no opponent,
 * no reward and no challenge to start. DoChallange pays the fee, starts the stage and then sets
 * the button again.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The player's league, its champion, and what it takes to challenge them.</summary>
public sealed partial class LadderChallangeBox : IPanelObject
{
    private const string FeeFormat = "{0}/{1}";
    private const float PulseScale = 1.025f;
    private const float PulseOutSeconds = 1;
    private const float PulseBackSeconds = 0.7f;

    /// <summary>
    /// The button's pulse, running or already killed; null until the button is first found ready to
    /// press.
    /// </summary>
    private Tween? sequence;

    private static LadderTier League => DataManager.Inst.GetLadderTier();
    /// <summary>
    /// Reads what the last CheckRequirement calls left in the columns, so those must run before
    /// SetButton does.
    /// </summary>
    private bool IsRequired => checkColumns.All(column => column.IsMet);

    public static bool IsFullTier(LadderTier tier) => tier == LadderTier.CHALLANGER;

    public void SetEnable()
    {
        PopIn();
        var design = StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(League);
        ShowPlayer(design);
        ShowOpponent(IsFullTier(League) ? null : new LadderHeroCard(League));
        RewardItemBoxRect.Show(IsFullTier(League) ? [] : design.GetRewardItems());
        rewards.Visible = !IsFullTier(League);
        foreach (var icon in ladderCountIcons)
            icon.UpdateInfo(League);

        // The last league is checked against TIER_10 instead of the tier in its own design.
        var required = IsFullTier(League) ? EquipmentTier.TIER_10 : design.requirementTier;
        TextHelper.Inst.SetTierText(ChallangeRequirementTierText, required);
        foreach (var column in checkColumns)
            column.CheckRequirement(required);
        SetButton();
    }

    public void SetDisable()
    {
        Visible = false;
        RewardItemBoxRect.Clear();
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    /// <summary>
    /// The pulse loops forever, so it has to be killed to end.
    /// </summary>
    protected override void OnHide() => sequence?.Kill();

    private void ShowPlayer(LadderDungeonInfo design)
    {
        var preset = SpriteBox.Inst.GetLadderFramePreset(League);
        uIHero.UpdateSkin(DataManager.Inst.GetHeroCard());
        TierIconImage.Sprite = SpriteBox.Inst.GetLadderTierIcon(League);
        (LadderLeagueBackground.Sprite, LadderFrameImage.Sprite) = (preset.ColumnSprite, preset.BigFrameSprite);
        TextHelper.Inst.SetLeagueNameText(MyCardLeagueNameText, League);
        AbiText.Text = $"+{TextHelper.Inst.GetPercentageString(design.abilityBonus)}";
    }

    /// <param name="opponent">None in the last league.</param>
    private void ShowOpponent(LadderHeroCard? opponent)
    {
        NameText.Text = opponent?.GetNameString() ?? "";
        PowerText.Text = opponent?.GetPower().ToString("N0") ?? ExtraTextType.CLEAR_COMPLETE.Text();
        ladderHero.SetEnable(opponent is not null);
        trophy.Visible = opponent is null;
        if (opponent is not null)
            ladderHero.UpdateSkin(opponent);
    }

    private void SetButton()
    {
        var button = ChallangeButton;
        button.ShowFee(DungeonType.LADDER_DUNGEON, FeeFormat);
        button.Icon.Visible = button.Caption.Visible = !IsFullTier(League);
        // This only narrows the state that the button has after ShowFee: one piece below the
        // required tier, or the last league, turns it off, and nothing here turns it on.
        button.Interactable &= IsRequired && !IsFullTier(League);
        var (title, color) =
            IsFullTier(League) ? (ExtraTextType.CLEAR_COMPLETE, Color.White)
            : IsRequired ? (ExtraTextType.CHALLANGE, Color.White)
            : (ExtraTextType.NOT_ENOUGHT_LADDER_REQUIREDTIER, Theme.Bad);
        (button.Title.Text, button.Title.Color) = (title.Text(), color);

        // SetButton runs again after a paid challenge, so the old loop is stopped and the scale
        // put back to 1 first; otherwise two loops would drive the same scale. One beat takes 1 +
        // 0.7 seconds.
        sequence?.Kill();
        button.SetScale(1);
        if (button.Interactable)
            sequence = new Sequence()
                .Append(button.ScaleTo(PulseScale, PulseOutSeconds).Eased(Ease.OutSine))
                .Append(button.ScaleTo(1f, PulseBackSeconds).Eased(Ease.OutBounce))
                .Looped(Tween.Forever);
    }

    private void DoChallange()
    {
        if (!ChallangeButton.TryPayFee(DungeonType.LADDER_DUNGEON))
            return;
        FightUIManager.Inst.StartStage(League);
        SetButton();
    }
}
