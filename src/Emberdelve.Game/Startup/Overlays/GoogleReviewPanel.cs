/*
 * Shows a popup with a row of stars and a button that leads to the store page. Build must have run
 * before SetEnable, which plays the tweener that Build stores. The popup's own close action, the
 * back key and the open button all end in SetDisable.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Invites the player to review the game.</summary>
public sealed class GoogleReviewPanel : IPanelObject
{
    private const int Stars = 5;

    private UITweener uITweener = null!;

    public Button OpenButton { get; private set; } = null!;

    public void SetEnable()
    {
        PopIn();
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.POWER_UP, BoxRect);
        uITweener.SetTween();
    }

    public void SetDisable() => Visible = false;

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    /// <summary>
    /// The field takes the value of the whole chain, so adding the FLASH tweener to the window has
    /// to stay the last call.
    /// </summary>
    protected override void Build(Box root) =>
        uITweener = root.Popup(ExtraTextType.REVIEW_TOP, SetDisable, Hue.Gold)
            .Narrow()
            .Column(
                Kit.Column(
                        Kit.Row([.. Enumerable.Range(0, Stars).Select(_ => (Pieces)Kit.Icon("icons/star", 110))])
                            .Justified(Align.Center),
                        Kit.Label(ExtraTextType.REVIEW_INFO)
                    )
                    .Well()
                    .Padded(Gap.Large)
                    .Spaced(Gap.Large),
                OpenButton = Kit.Button("caption.review.open").Primary().OnClick(DoOpen)
            )
            .Window.Add(new UITweener(UITweenType.FLASH));

    /// <summary>
    /// Closes at once, without learning whether a review was written.
    /// </summary>
    private void DoOpen()
    {
        GameManager.Inst.OpenStoreURL();
        SetDisable();
    }
}
