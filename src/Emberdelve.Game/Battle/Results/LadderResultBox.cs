/*
 * Shows the result of a league duel and, on a win, moves the player up a tier. Prepare shows the
 * league fought in and holds the promotion as a pending grant; Finish stamps the verdict, and a
 * win goes on to a second step that grants the promotion and reveals the new league. The panel's
 * callback runs last on each path, after the stamp or the reveal.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The league that was fought in, with the hero who duelled alone for it. A win climbs to the next.</summary>
public sealed class LadderResultBox(Func<float, IResultFigure> figure) : ResultBox
{
    private readonly Image LadderIconImage = new();
    private readonly UITweener LadderIconTweener = new();
    private readonly Label LadderResultText = Kit.Label().Title();
    private readonly Label LadderLeagueNameText = Kit.Label().Heading();
    private readonly Label LadderAbiText = Kit.Label().Gold();

    public override string Name => ExtraTextType.RANK_LADDER.Text();

    // The duel is fought alone.
    internal override ResultParty Party { get; } = new(figure, new(2, new(220, 300)));

    public override void Prepare(bool isClear)
    {
        Party.Prepare(isClear);
        LadderResultText.Text = (isClear ? ExtraTextType.RANK_UP : ExtraTextType.MISSION_FAILED).Text();
        LadderResultText.Gradient = ColorBox.Inst.GetTextGradient(
            isClear ? GradientTextColorType.GREEN : GradientTextColorType.RED
        );
        // Invisible until Finish stamps it, since Stamp sets the alpha back to 1.
        LadderResultText.Alpha = 0;
        ShowLeague(Game.ladderTier);
        // A promotion is held only where a tier lies above. CHALLANGER is treated as the top, and
        // LadderSuccesStep2 makes the same test before it grants, so the two must stay in step.
        if (isClear && Game.ladderTier != LadderTier.CHALLANGER)
            PendingGrants.Inst.Hold(this, () => Player.UpdateLadderTier(Game.ladderTier + 1));
    }

    public override void Finish(bool isClear, Action done)
    {
        DoNextSound();
        Play(isClear ? SoundSFXType.FORCE_SUCCESS : SoundSFXType.FORCE_FAILED);
        // The verdict takes one second to land. A loss then hands straight back to the panel,
        // while a win continues with the climb.
        Stamp(LadderResultText, 1, isClear ? () => LadderSuccesStep2(done) : done);
        LadderLeagueNameText.Color = isClear ? Color.Green : Color.Red;
        // The league's name flashes green or red and fades back to white over the same second as
        // the stamp.
        LadderLeagueNameText.ColorTo(Color.White, 1);
        if (!isClear)
            Burst(UIParticleIndex.ACC_FORCE_FAILED, LadderResultText);
    }

    protected override void Build(Box root)
    {
        LadderIconImage.Add(LadderIconTweener);
        root.Column(
            Kit.Row(Party, LadderIconImage.Sized(IconSize)).Justified(Align.Center).Aligned(Align.End),
            LadderLeagueNameText,
            LadderAbiText,
            LadderResultText
        );
    }

    private void LadderSuccesStep2(Action done)
    {
        DoNextSound();
        LadderIconTweener.SetTween();
        // At the top there is no held promotion and no higher league to show, so the finale ends
        // here.
        if (Game.ladderTier == LadderTier.CHALLANGER)
        {
            done();
            return;
        }
        // Grants what Prepare held, then draws the tier above the one fought in. The panel gets
        // control 1.5 seconds later, which leaves time for the bursts.
        PendingGrants.Inst.Grant(this);
        ShowLeague(Game.ladderTier + 1);
        Play(SoundSFXType.LEVEL_UP);
        Burst(UIParticleIndex.LEVEL_UP, LadderResultText);
        Burst(UIParticleIndex.GET_ITEM, LadderLeagueNameText);
        Burst(UIParticleIndex.GET_ITEM, LadderAbiText);
        After(1.5f, done);
    }

    /// <summary>
    /// Draws the icon, ability bonus and name of one tier. It is called with the tier fought in and
    /// again with the next after a win, so each of the three must be set here or the old league
    /// would linger.
    /// </summary>
    private void ShowLeague(LadderTier tier)
    {
        var bonus = StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(tier).abilityBonus;
        LadderIconImage.Sprite = SpriteBox.Inst.GetLadderTierIcon(tier);
        LadderAbiText.Text =
            $"{TranslateDataBox.Inst.GetUnitStatsString(Enums.LadderRewardStatsType)} +{TextHelper.Inst.GetPercentageString(bonus)}";
        TextHelper.Inst.SetLeagueNameText(LadderLeagueNameText, tier);
    }
}
