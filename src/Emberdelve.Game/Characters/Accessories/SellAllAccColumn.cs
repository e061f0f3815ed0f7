/*
 * A reusable cell for the bulk sale that holds an accessory, a rune or nothing. Every change of
 * content goes through Bind, which keeps at most one of the two cards set and shows the matching
 * icon. The tick is only a picture here: the cell does not remember the choice beyond its
 * visibility.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>An accessory or a rune in a bulk sale, with its tick.</summary>
public sealed class SellAllAccColumn : Widget
{
    private const float Side = 138;

    private ItemIcon itemIcon = null!;
    private RuneIcon runeIcon = null!;
    private Image statIcon = null!;
    private Box CheckBox = null!;

    public Button myButton { get; } = new();
    public AccCard? tempAccCard { get; private set; }
    public RuneCard? tempRuneCard { get; private set; }

    /// <summary>
    /// True while the cell holds a card and is therefore in use; an empty cell can be given a new
    /// one.
    /// </summary>
    public bool GetPooling() => tempAccCard is not null || tempRuneCard is not null;

    public void SetEnable(AccCard card)
    {
        Bind(card, null);
        itemIcon.SetEnableAcc(card);
        statIcon.Sprite = card.StatIcon;
    }

    public void SetEnable(RuneCard card)
    {
        Bind(null, card);
        runeIcon.UpdateInfo(card);
    }

    public void SetToggled(bool isTicked) => CheckBox.Visible = isTicked;

    public void SetDisable() => Bind(null, null);

    protected override void Build(Box root) =>
        root.Sized(Side)
            .Holding(
                myButton.Holding(
                    Kit.Widget(out itemIcon).Sized(Side).With(TreasureKit.StatBadge(out statIcon)),
                    Kit.Widget(out runeIcon),
                    CheckBox = Kit.Image("ui/rounded")
                        .Tinted(Theme.Night.WithAlpha(0.55f))
                        .Fill()
                        .With(Kit.Icon("ui/check", 84).At(Anchor.Center))
                )
            );

    /// <summary>
    /// The cards must be stored first, because GetPooling reads them to decide whether the cell is
    /// visible. Clearing the tick keeps a reused cell from showing the choice made for its previous
    /// card.
    /// </summary>
    private void Bind(AccCard? accessory, RuneCard? rune)
    {
        (tempAccCard, tempRuneCard) = (accessory, rune);
        (itemIcon.Visible, runeIcon.Visible, Visible) = (accessory is not null, rune is not null, GetPooling());
        SetToggled(false);
    }
}
