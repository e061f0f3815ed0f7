/*
 * Draws one entry of the selected room's enemy list and reports a click by its position. It stores
 * only that position and reads the piece from the panel when UpdateInfo runs. SetEnable therefore
 * comes first, and UpdateInfo follows whenever the piece changes.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>A minion of a room's enemy list: its name, its picture and how many spawn.</summary>
public sealed class EditorEnemyColumn : Widget
{
    private Button myButton = null!;

    /// <summary>
    /// Position in spawnMinionList. Removing an earlier piece shifts the later ones, so the columns
    /// must then be given their positions again.
    /// </summary>
    public int index { get; private set; }
    public bool isSelected { get; private set; }
    public Image BackgroundImage { get; } = new();
    public Image IconImage { get; } = new Image().Sized(Kit.TouchSize);
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Label CountText { get; } = Kit.Label().Small().OneLine();

    private static EditorRoomInfoPanel Panel => EditorHandler.Inst.roomHandler.roomInfoPanel;

    /// <summary>
    /// Sets the position and clears the selection, but draws nothing of the piece; that is left to
    /// UpdateInfo.
    /// </summary>
    public void SetEnable(int piece)
    {
        index = piece;
        SetSelected(false);
    }

    public void UpdateInfo()
    {
        var piece = Panel.GetEnemySpawnInfo().spawnMinionList[index];
        IndexText.Text = MinionDataBox.Inst.GetMinionInformation(piece.minionIndex).GetNameString();
        IconImage.Sprite = AnimationDataBox.Inst.GetIdleSprite(piece.minionIndex);
        CountText.Text = $"x{piece.SpawnCount:N0}";
        // A normal minion gets the GOLD sprite in white; any other rank gets the DIA sprite,
        // tinted red by halving green and blue.
        BackgroundImage.Sprite = SpriteBox.Inst.GetPurchaseAbleSprite(
            piece.levelType == EnemyLevelType.NORMAL ? CostType.GOLD : CostType.DIA
        );
        BackgroundImage.Color = piece.levelType == EnemyLevelType.NORMAL ? Color.White : new Color(1, 0.5f, 0.5f);
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        // The chosen column cannot be pressed again. Its background keeps the rank's colour, as
        // only the labels and the picture are tinted.
        myButton.Interactable = !selected;
        var color = selected ? EditorToggleBase.SelectedColor : Color.White;
        (IndexText.Color, CountText.Color, IconImage.Color) = (color, color, color);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(
                    out myButton,
                    BackgroundImage
                        .Holding(Kit.Column(IconImage, IndexText, CountText).Aligned(Align.Center).Spaced(Gap.None))
                        .Padded(Gap.Small)
                )
                .OnClick(() => Panel.SetEnemyToggle(index))
        );
}
