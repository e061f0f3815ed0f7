/*
 * Offers a free roll whenever its wait has run out. UpdateInfo draws either the ready state or the
 * time left, and changes nothing between calls, so its owner must repeat it. DoButton starts the
 * roll; the wait itself is kept in the player's stats.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One free knight or skill roll for a video, and then a wait.</summary>
public sealed class FreeAdsGachaButton(FreeAdsGachaType myType) : Widget
{
    private readonly NoADSBox noADSBox = new();

    internal Button myButton { get; } = Kit.Button().WithIcon("icons/video");

    /// <summary>Seconds until the next free roll.</summary>
    public float LeftT => DataManager.Inst.GetUserStats().GetFreeAdsTime(myType);

    public bool VideoAble => LeftT <= 0;

    public void Initialize() => myButton.OnClick(DoButton);

    public void UpdateInfo()
    {
        myButton.Interactable = VideoAble;
        myButton.Caption.Color = myButton.Icon.Color = VideoAble ? Color.White : Theme.Muted;
        myButton.Caption.Text = VideoAble
            ? ExtraTextType.FREE_COST.Text()
            : TextHelper.Inst.GetTimerString(LeftT, onlyMinute: true);
        if (VideoAble)
            noADSBox.CheckEnables();
        else
            noADSBox.DoDisable();
    }

    public void DoButton()
    {
        // Checked again on the press, since the method is public and the drawn state may be out of
        // date.
        if (!VideoAble)
            return;
        // Picks the method without calling it yet. Players without ads go straight to the
        // callback, others through the ad manager. Any type but KNIGHT counts as a skill roll.
        Action roll = (myType, DataManager.Inst.IsNoADS()) switch
        {
            (FreeAdsGachaType.KNIGHT, true) => MainKnightManager.Inst.FreeAdsCallback,
            (FreeAdsGachaType.KNIGHT, false) => ADSManager.Inst.ShowFreeKnightReward,
            (_, true) => MainSkillManager.Inst.FreeAdsCallback,
            _ => ADSManager.Inst.ShowFreeSkillReward,
        };
        roll();
    }

    protected override void Build(Box root) => root.Holding(myButton.With(noADSBox.Box));
}
