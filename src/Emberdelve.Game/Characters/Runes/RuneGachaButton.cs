/*
 * Shows how many runestones of one kind are held and starts a draw with them. Initialize sets the
 * name and the icon, which depend only on the kind of stone, while UpdateInfo has to run again
 * after each change of the count. A press passes this button to MainAccManager.SpawnRune, unless
 * the rune inventory is full.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Draws a rune from one kind of runestone.</summary>
public sealed class RuneGachaButton(ItemIndex stone) : Widget
{
    public static readonly ItemIndex[] Stones =
    [
        ItemIndex.RUNE_STONE_LEVEL_1,
        ItemIndex.RUNE_STONE_LEVEL_2,
        ItemIndex.RUNE_STONE_LEVEL_3,
    ];

    private Label CountText = null!,
        NameText = null!;

    public ItemIndex targetItemIndex => stone;
    public Button myButton { get; } = Kit.Button().Primary();

    public void Initialize()
    {
        var info = ItemDataBox.Inst.GetItemInformation(stone);
        (NameText.Text, myButton.Icon.Sprite) = (info.GetNameString(), info.GetIconImage());
    }

    public void UpdateInfo()
    {
        var count = DataManager.Inst.GetItemCount(stone);
        TextHelper.Inst.SetCountText(CountText, count);
        // At zero stones the button is off, so DoGacha needs no check of the count itself. This
        // holds only as long as UpdateInfo has run since the last stone was spent.
        myButton.Interactable = count > 0;
        (CountText.Color, myButton.Icon.Color) =
            count > 0 ? (Color.White, Color.White) : (Theme.Bad, ColorBox.Inst.DisableColor);
    }

    public void PunchScale() => TweenHelper.Inst.PunchScaleButton(Box, 1);

    protected override void Build(Box root)
    {
        // The button's own icon is used, but its caption is hidden because the column inside it
        // brings its own labels for name and count.
        myButton.Icon.Sized(72).Show();
        myButton.Caption.Hide();
        root.Holding(
            myButton
                .High(116)
                .OnClick(DoGacha)
                .Holding(
                    Kit.Column(
                            Kit.Label(out NameText).Small().Left().OneLine(),
                            Kit.Label(out CountText).Left().OneLine()
                        )
                        .Spaced(Gap.None)
                        .Justified(Align.Center)
                        .Grow()
                )
        );
    }

    private void DoGacha()
    {
        // Tested at the press and not in UpdateInfo, so a full inventory answers with a warning
        // instead of a dead button.
        if (DataManager.Inst.GetRuneInventory().IsInventoryFull())
            MainUIManager.Inst.DoWarningText(WarningTextLockType.CANT_SPAWN_MORE, 0);
        else
            MainAccManager.Inst.SpawnRune(this);
    }
}
