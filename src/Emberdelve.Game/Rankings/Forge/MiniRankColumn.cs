using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One slot's place. A tap refreshes it without holding the game up, or shows how long that has to wait.</summary>
public sealed class MiniRankColumn(EquipmentType equipmentType) : Widget
{
    private const float FadeSeconds = 0.3f;
    private const float SpinDegreesPerSecond = -360;

    private RankTextTweener rankTextTweener = null!;
    private Image FlashImage = null!;
    private Image trophy = null!;
    private Image TimerBox = null!;
    private Label TimerText = null!;

    internal Label RankText { get; } = Kit.Label().Font(28).OneLine();
    internal Image LoadingBox { get; } = Kit.Icon("icons/reroll", 36).Hidden();
    internal Image newIconBoxRect { get; } = Kit.Alert(out _);

    private FullUserRanks Ranks => MainUIManager.Inst.Rankings.GetFullUserRanks(GetRankingType());

    public RankingType GetRankingType() => RankPanel_Total.GetRankTypeToTargetEquipType(equipmentType);

    public void UpdateRank()
    {
        ClearPlace();
        if (Ranks.playerRank != FullUserRanks.NoRank)
            rankTextTweener.StartLerp(Ranks.playerRank, isTopBox: false);
        newIconBoxRect.Hide();
        TweenHelper.Inst.FlashImage(FlashImage, FadeSeconds, FadeSeconds / 2, enable: false);
    }

    /// <summary>Shows the place known so far, and the new mark only where a new piece waits for its place.</summary>
    public void Redraw()
    {
        ClearPlace();
        if (Ranks.playerRank != FullUserRanks.NoRank && !Ranks.isNew)
            rankTextTweener.StartLerp(Ranks.playerRank, isTopBox: false);
        newIconBoxRect.Visible = Ranks.isNew;
    }

    /// <summary>A new piece is worn in the slot, and its place is not known yet.</summary>
    public void NewCallback()
    {
        ClearPlace();
        Ranks.isNew = newIconBoxRect.Visible = true;
    }

    public void SetLoadingBox(bool shown) => (LoadingBox.Visible, trophy.Visible) = (shown, !shown);

    protected override void OnUpdate()
    {
        if (LoadingBox.Visible)
            LoadingBox.Rotation += SpinDegreesPerSecond * Time.Delta;
    }

    protected override void Build(Box root)
    {
        rankTextTweener = RankText.Add(new RankTextTweener(RankText));
        root.Row(trophy = Kit.Icon("icons/trophy", 36), LoadingBox, RankText)
            .Spaced(Gap.Tiny)
            .Justified(Align.Center)
            .Well()
            .Padded(Gap.Tiny)
            .High(46)
            .OnPress(DoTap)
            .Set(pill => pill.TouchMargin = Gap.Medium)
            .With(
                FlashImage = Kit.Image("ui/rounded").Tinted(Color.Clear).Fill(),
                TimerBox = Kit.Row(
                        Kit.Label(out TimerText).Font(28).OneLine().Grow().Set(label => label.IsPassing = true)
                    )
                    .Surface("ui/well", Gap.Tiny)
                    .Fill()
                    .Hidden(),
                newIconBoxRect
            );
    }

    private void ClearPlace()
    {
        rankTextTweener.StopLerp();
        // Until its place is known, the pill is the trophy alone, a button that asks for it: a word would not fit.
        RankText.Text = "";
        SetLoadingBox(false);
    }

    private void DoTap()
    {
        Tween.Kill(TimerBox);
        (TimerBox.Visible, TimerBox.Opacity) = (!Ranks.TickAble, 1);
        if (!Ranks.TickAble)
        {
            TextHelper.Inst.SetTimerText(TimerText, Ranks.tickTime, onlyMinute: true);
            TimerBox.OpacityTo(0, FadeSeconds).Delayed(FadeSeconds).OnComplete(TimerBox.Hide);
        }
        else if (!LoadingBox.Visible)
        {
            SetLoadingBox(true);
            MainUIManager.Inst.Rankings.UpdateData(GetRankingType(), RankingUpdateFrom.MAIN_FAST);
        }
    }
}
