/*
 * Draws one day's card in the login reward grid and passes its press to the panel. UpdateInfo sets
 * the whole look from the current level and leaves the button off; the panel then calls
 * SetRewardAble on the current day's column to switch it on when the wait is over.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One day of the login reward.</summary>
public sealed class DailyRewardColumn(int myIndex, Action claim) : Widget
{
    private readonly ItemIcon itemIcon = new();
    private readonly UITweener uITweener = new(UITweenType.SHINE);
    private Image BackgroundImage = null!;
    private Image todayFrame = null!;
    private Image claimedMark = null!;
    private Label StatusText = null!;

    internal Button myButton { get; private set; } = null!;

    /// <summary>
    /// With currentLevel 3, index 2 is grey and ticked, index 3 is white and framed, and index 4
    /// has the disabled colour.
    /// </summary>
    public void UpdateInfo(int currentLevel)
    {
        itemIcon.SetEnable(DailyRewardPanel.GetDiaReward(myIndex));
        var color = myIndex.CompareTo(currentLevel) switch
        {
            < 0 => Color.Grey,
            0 => Color.White,
            _ => ColorBox.Inst.DisableColor,
        };
        itemIcon.SetColor(BackgroundImage.Color = color);
        (claimedMark.Visible, todayFrame.Visible) = (myIndex < currentLevel, myIndex == currentLevel);
        // Has to come before the text is blanked, because it writes a status on any column; only
        // the current day keeps it.
        SetRewardAble(false);
        if (myIndex != currentLevel)
            StatusText.Text = "";
    }

    public void SetRewardAble(bool isAble)
    {
        myButton.Interactable = isAble;
        (StatusText.Text, StatusText.Color) = isAble
            ? (ExtraTextType.GET_REWARD.Text(), Theme.Good)
            : (ExtraTextType.NEXT_REWARD.Text(), Theme.Muted);
        // The panel calls this on each tick, so a shine already running is left alone rather than
        // restarted.
        if (!isAble)
            uITweener.StopTween();
        else if (!uITweener.isTweening)
            uITweener.SetTween();
    }

    protected override void Build(Box root)
    {
        BackgroundImage = Kit.Column(
                Kit.Label(Caption.Of(Texts.Format("caption.daily.day", myIndex + 1))).Font(28).OneLine(),
                // The tick sits in the corner, so that the reward that it marks stays readable.
                itemIcon.Box.Sized(128).With(claimedMark = Kit.Icon("icons/check", 52).At(Anchor.TopLeft)),
                Kit.Label(out StatusText).Small().OneLine().High(36)
            )
            .Card()
            .Padded(Gap.Small)
            .Spaced(Gap.Tiny);
        BackgroundImage.Add(uITweener);
        root.Holding(myButton = Kit.Tappable(out _, BackgroundImage, Kit.Selection(out todayFrame)).OnClick(claim));
    }
}
