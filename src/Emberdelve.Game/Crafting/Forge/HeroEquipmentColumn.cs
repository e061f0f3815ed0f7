/*
 * Draws one equipment slot as a tappable icon with its level, its stones and a flash laid over it.
 * The widget keeps no copy of the worn piece: it asks DataManager each time, so UpdateInfo has to
 * be called after a change for the picture to follow. The stones and the level can also be
 * refreshed alone, when only the slot has changed.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One of the hero's six worn pieces, with its slot's force level and option stones.</summary>
public sealed class HeroEquipmentColumn(EquipmentType equipmentType) : Widget
{
    /// <summary>
    /// Number of stone widgets made for the slot, whatever the number of sockets in its data.
    /// </summary>
    private const int SocketCount = 4;

    private ItemIcon IconImage = null!;
    private ForceLevelText forceLevelText = null!;
    private OptionStonePiece[] optionStones = null!;
    private Image FlashImage = null!;

    public Button myButton { get; private set; } = null!;

    /// <summary>
    /// Read afresh at each use, so it gives the piece worn now, even if the icon has not been
    /// redrawn yet.
    /// </summary>
    private EquipmentCard Worn => DataManager.Inst.GetHeroCard().GetEquipedCard(equipmentType);

    public void ButtonEnable(bool isOn) => myButton.Interactable = isOn;

    public void UpdateInfo()
    {
        IconImage.SetEnable(Worn);
        IconImage.UpdateForceEffect(equipmentType);
        UpdateOptionStones();
        UpdateForceLevelText();
    }

    public void UpdateOptionStones()
    {
        var sockets = DataManager.Inst.GetEquipmentSlotInfo(equipmentType).equipmentSlotPieces;
        // Zip stops at the shorter list: with 3 sockets and 4 stones, the fourth stone would keep
        // its earlier look.
        foreach (var (stone, socket) in optionStones.Zip(sockets))
            stone.SetEnable(socket.GetSlotOptionType(), socket.GetOptionTier());
    }

    /// <summary>
    /// A slot at level zero is passed with visibleZero off here, whereas EquipChangePanel turns it
    /// on.
    /// </summary>
    public void UpdateForceLevelText() =>
        forceLevelText.UpdateText(visibleZero: false, DataManager.Inst.GetSlotLevel(equipmentType));

    public void DoFlash() => TweenHelper.Inst.FlashImage(FlashImage, seconds: 0.3f, delay: 0.2f, enable: true);

    /// <summary>
    /// The flash comes last and fills the button, so that it covers the icon, the stones and the
    /// level.
    /// </summary>
    protected override void Build(Box root) =>
        root.Column(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Widget(out IconImage).Sized(160),
                    Kit.Row(Kit.Widgets(out optionStones, SocketCount))
                        .Spaced(Gap.None)
                        .At(Anchor.Bottom, 0, -Gap.Tiny),
                    Kit.Widget(out forceLevelText).At(Anchor.TopRight, -Gap.Small, -Gap.Tiny),
                    Kit.Image("ui/rounded").As(out FlashImage).Fill().Hidden()
                )
                .Sized(160)
                .OnClick(DoButton)
        );

    protected override void OnHide() => IconImage.StopFrameIcon();

    /// <summary>
    /// The piece is looked up at the tap, so the information panel opens on what is worn at that
    /// moment.
    /// </summary>
    private void DoButton() => MainUIManager.Inst.SetEquipInfoPanel(Worn);
}
