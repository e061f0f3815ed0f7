/*
 * Draws one knight class as a portrait with level, in-use mark, alert and copies gauge, and opens
 * the knight screen when pressed. The card given at construction stays the same for the column's
 * life, and UpdateInfo copies its present state into the widgets. Nothing here listens for
 * changes, so whoever alters the card has to call UpdateInfo, as MainKnightManager does through
 * UpdateColumns.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One knight class in the tab's list.</summary>
public sealed class ClassColumn(KnightCard tempKnightCard) : Widget
{
    private readonly KnightPortrait portrait = new(160);
    private Label LevelText = null!;
    private Image AlertImage = null!,
        EquipedBox = null!;
    private UIGage gage = null!;

    public Button myButton { get; private set; } = null!;

    public bool HasThis() => tempKnightCard.HasThis();

    public bool IsEquiped() => tempKnightCard.GetEquiped();

    public void UpdateInfo()
    {
        portrait.Show(tempKnightCard);
        EquipedBox.Visible = IsEquiped();
        AlertImage.Visible = tempKnightCard.CanRise();
        // A class that is not owned cannot be opened; its gauge says how to get it instead.
        myButton.Interactable = HasThis();
        if (HasThis())
        {
            TextHelper.Inst.SetPlusText(LevelText, tempKnightCard.GetLevel());
            gage.ShowCopies(tempKnightCard);
        }
        else
        {
            // Cleared because SetPlusText is skipped for a class without a level to show.
            LevelText.Text = "";
            // Knights join only from summons.
            gage.ShowEmpty(Texts.Get("caption.knights.bySummon"));
        }
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Column(
                            portrait.Box.With(
                                CardDisplay.CornerLevel(out LevelText),
                                CardDisplay.InUseMark(out EquipedBox),
                                Kit.Alert(out AlertImage)
                            ),
                            Kit.Widget(out gage).High(CardDisplay.GaugeHeight)
                        )
                        .Spaced(Gap.Tiny)
                )
                .OnClick(() => MainUIManager.Inst.SetKnightPanelEnable(tempKnightCard))
        );
}
