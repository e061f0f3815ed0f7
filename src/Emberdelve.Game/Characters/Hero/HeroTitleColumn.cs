/*
 * Shows one hero title as a button and lets the player wear it. UpdateInfo reads ownership and the
 * worn title from DataManager each time and keeps no copy, so it has to be called again after
 * either changes. A press passes the title to the HeroPanel given at construction, which does the
 * equipping, while the column adds only the bounce and the sound.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One title and its bonus, both secret until it is earned.</summary>
public sealed class HeroTitleColumn(HeroTitleType myType, HeroPanel panel) : Widget
{
    private Label TitleText = null!,
        AbilityText = null!;
    private Image EquipedImage = null!;

    public Button myButton { get; private set; } = null!;

    public bool HasThis() => DataManager.Inst.HasHeroTitle(myType);

    public void UpdateInfo()
    {
        if (HasThis())
        {
            TextHelper.Inst.SetHeroTitleText(TitleText, myType);
            AbilityText.Text = HeroDataBox.Inst.GetHeroTitleInformation(myType).GetOptionInfoString();
        }
        else
        {
            (TitleText.Text, AbilityText.Text) = (Texts.Get("caption.state.locked"), "");
        }
        TitleText.Color = AbilityText.Color = HasThis() ? Color.White : Theme.Faint;
        // Must be set before the button below, which reads it back: a title can be pressed only
        // when it is earned and not the one being worn.
        EquipedImage.Visible = HasThis() && DataManager.Inst.GetHeroTitleType() == myType;
        myButton.Interactable = HasThis() && !EquipedImage.Visible;
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(Kit.Label(out TitleText).OneLine(), Kit.Label(out AbilityText).Small().OneLine())
                        .Spaced(Gap.Tiny)
                        .Card(),
                    Kit.Selection(out EquipedImage)
                )
                .OnClick(DoButton)
        );

    private void DoButton()
    {
        panel.EquipTitle(myType);
        TweenHelper.Inst.BounceObject(Box, 0.5f, new Vector2(0.9f), Ease.OutSine);
        SoundManager.Inst.DoSFX(SoundSFXType.UPGRADE);
    }
}
