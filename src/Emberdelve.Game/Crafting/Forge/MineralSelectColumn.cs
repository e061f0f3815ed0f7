/*
 * Shows one mineral's icon and count as a button for the forge's selector. SetEnable switches
 * between ore and ingots, and that choice decides which stock the count, the dimming and the
 * button go by. A tap only reports the mineral to MainForceManager; the selection mark changes
 * when SetToggled is called.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One mineral in the forge tab's selector, as ore or as ingots.</summary>
public sealed class MineralSelectColumn(MineralType mineralType) : Widget
{
    private Image IconImage = null!,
        ToggledImage = null!;
    private Label countText = null!;
    private bool isIngot;

    /// <summary>
    /// The initialiser reads the constructor parameter, while the methods read this property, which
    /// hides it.
    /// </summary>
    public MineralType mineralType { get; } = mineralType;
    public Button myButton { get; private set; } = null!;

    public void SetEnable(bool isIngot)
    {
        this.isIngot = isIngot;
        IconImage.Sprite = isIngot
            ? MineralDataBox.Inst.GetIngotIcon(mineralType)
            : MineralDataBox.Inst.GetPieceIcon(mineralType);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        countText.Text = $"x{GetCount():N0}";
        // A mineral with none in stock cannot be tapped, and the next line dims its icon and count
        // to match.
        myButton.Interactable = HasThis();
        IconImage.Color = countText.Color = HasThis() ? Color.White : ColorBox.Inst.DisableColor;
    }

    /// <summary>
    /// Touches only the mark, so it can be called without redrawing the count.
    /// </summary>
    public void SetToggled(bool isChosen) => ToggledImage.Visible = isChosen;

    public bool HasThis() => GetCount() > 0;

    public int GetCount() =>
        isIngot ? DataManager.Inst.GetIngotCount(mineralType) : DataManager.Inst.GetMineralCount(mineralType);

    protected override void Build(Box root) =>
        root.Wide(124)
            .With(
                myButton = Kit.Tappable(
                        out _,
                        Kit.Column(Kit.Icon(out IconImage, 76), Kit.Label(out countText).Small().OneLine())
                            .Spaced(Gap.None)
                            .Card()
                            .Padded(Gap.Tiny),
                        Kit.Selection(out ToggledImage)
                    )
                    .Fill(Gap.Tiny / 2)
                    .OnClick(DoButton)
            );

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainForceManager.Inst.SetMineralToggle(mineralType);
    }
}
