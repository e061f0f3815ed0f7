/*
 * Shows one dungeon round as a numbered icon and opens its editor when tapped. SetEnable stores
 * the dungeon and round index, which the click handler reads at the time of the tap.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One round of a dungeon's list. Tapping it opens the dungeon round box.</summary>
public sealed class EditorBossDungeonPiece : Widget
{
    private Button myButton = null!;

    public int tempIndex { get; private set; }
    public DungeonType tempDungeonType { get; private set; }
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Image IconImage { get; } = new Image().Sized(Kit.TouchSize);

    public void SetEnable(DungeonType dungeon, int index, MinionIndex minion)
    {
        (tempDungeonType, tempIndex) = (dungeon, index);
        // The stored index counts from 0 and the label from 1, so index 4 reads "5.".
        IndexText.Text = $"{index + 1}.";
        IconImage.Sprite = EditorMinions.IconOf(minion);
    }

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(out myButton, Kit.Column(IconImage, IndexText).Aligned(Align.Center).Spaced(Gap.None).Card())
                .OnClick(() => EditorRoundHandler.Inst.SetBossBoxEnable(tempDungeonType, tempIndex))
        );
}
