/*
 * Shows the knight in one party slot, or an empty place when there is none. The slot stores only
 * its index and looks the knight up in the hero's party at each read, so a change to the party
 * shows after the next UpdateInfo. MainKnightManager calls that after equipping, swapping,
 * upgrading and drawing, and DoFlash to point out the slot that changed.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One slot of the party.</summary>
public sealed class ClassEquipColumn(int myIndex) : Widget
{
    private readonly KnightPortrait portrait = new(180);
    private Label NameText = null!,
        LevelText = null!;
    private Image AlertImage = null!,
        FlashImage = null!,
        vacancy = null!;
    private UIGage gage = null!;

    public Button myButton { get; private set; } = null!;
    /// <summary>
    /// Null for an empty slot; IsEquiped is asked first so that GetEquipedKnight is called only for
    /// a filled one.
    /// </summary>
    public KnightCard? Knight => IsEquiped() ? Party.GetEquipedKnight(myIndex) : null;

    private static HeroKnightInfo Party => DataManager.Inst.GetHeroCard().GetKnightInfo();

    public bool IsEquiped() => Party.IsEquiped(myIndex);

    public void DoFlash() => FlashImage.PlayFlash();

    public void UpdateInfo()
    {
        // Read once, so that the whole update works on the same knight and the null check below
        // holds to the end.
        var knight = Knight;
        portrait.Show(knight);
        vacancy.Visible = knight is null;
        myButton.Interactable = knight is not null;
        AlertImage.Visible = knight?.CanRise() ?? false;
        // An empty slot fades its gauge out but still resets it below, so no counts of the former
        // knight remain in it.
        gage.Box.Opacity = knight is null ? 0 : 1;
        NameText.Color = knight is null ? Theme.Muted : Color.White;
        if (knight is null)
        {
            (NameText.Text, LevelText.Text) = (Texts.Get("caption.knights.emptySlot"), "");
            gage.ShowEmpty("");
            return;
        }
        NameText.Text = knight.GetClassNameString();
        TextHelper.Inst.SetPlusText(LevelText, knight.GetLevel());
        gage.ShowCopies(knight);
    }

    /// <summary>
    /// The click reads Knight at the moment of the press, not when the slot is built, and so opens
    /// whoever holds the slot then. The null-forgiving mark relies on UpdateInfo, which leaves the
    /// button interactable only while the slot is filled.
    /// </summary>
    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(
                            portrait.Box.With(
                                vacancy = Kit.Icon("tabs/KNIGHT", 96)
                                    .At(Anchor.Center)
                                    .Tinted(Theme.Ink.WithAlpha(0.4f)),
                                CardDisplay.CornerLevel(out LevelText),
                                CardDisplay.Flash(out FlashImage),
                                Kit.Alert(out AlertImage)
                            ),
                            Kit.Widget(out gage).High(CardDisplay.GaugeHeight),
                            Kit.Label(out NameText).Small().OneLine().High(36)
                        )
                        .Spaced(Gap.Tiny)
                )
                .OnClick(() => MainUIManager.Inst.SetKnightPanelEnable(Knight!))
        );
}
