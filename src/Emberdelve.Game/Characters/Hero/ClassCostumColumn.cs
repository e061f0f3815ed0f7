/*
 * Shows one hero type as a cell of the costume grid and opens the panel's costume popup for it
 * when pressed. UpdateInfo reads ownership and use from the player's data each time, so it has to
 * be called again after either changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One hero type in the costume tab; a silhouette until it is earned.</summary>
public sealed class ClassCostumColumn(HeroType tempHeroType, HeroPanel panel) : Widget
{
    private readonly UIHero uIHero = new(1.05f);
    private Image EquipedImage = null!,
        CostumedImage = null!;

    /// <summary>
    /// Assigned in Build, so it is null until the widget has been built.
    /// </summary>
    public Button myButton { get; private set; } = null!;

    public bool HasThis() => DataManager.Inst.HasSkin(tempHeroType);

    public bool IsEquiped() => DataManager.Inst.GetHeroCard().heroType == tempHeroType;

    public bool IsCostumed() => DataManager.Inst.GetHeroCard().costumType == tempHeroType;

    public void UpdateInfo()
    {
        uIHero.UpdateSkin(tempHeroType);
        uIHero.SetColor(HasThis() ? Color.White : Color.Black);
        myButton.Interactable = HasThis();
        // At most one of the two marks shows. With A taken and B worn, A gets the first and B the
        // second; with A both taken and worn, A gets only the first.
        EquipedImage.Visible = HasThis() && IsEquiped();
        CostumedImage.Visible = HasThis() && !IsEquiped() && IsCostumed();
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(uIHero).Card().Padded(Gap.Tiny),
                    CardDisplay.InUseMark(out EquipedImage),
                    CostumedImage = Kit.Icon("tabs/COSTUM", 60).At(Anchor.TopLeft).Hidden()
                )
                .OnClick(DoButton)
        );

    private void DoButton()
    {
        panel.SetCostumBox(tempHeroType);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
