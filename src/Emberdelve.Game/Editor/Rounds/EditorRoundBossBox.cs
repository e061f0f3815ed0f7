/*
 * Edits which minion a dungeon round uses. SetEnable picks the round by dungeon and index and
 * shows the box; a typed number is clamped, written to the round and then shown by name and icon.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>Edits the minion of one dungeon round.</summary>
public sealed class EditorRoundBossBox : Widget
{
    public DungeonType dungeonType { get; private set; }
    public int targetIndex { get; private set; }
    public NumberInput IndexInput { get; private set; } = null!;
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Image EnemyIconImage { get; } = new Image().Sized(Kit.TouchSize);

    /// <summary>
    /// Found anew on each use, so SetEnable must set both keys before refreshing the input, whose
    /// read callback comes through here.
    /// </summary>
    private DungeonRoundInfo Round => EditorRoundHandler.Inst.GetDungeonRounds(dungeonType)[targetIndex];

    public void SetEnable(DungeonType dungeon, int index)
    {
        (dungeonType, targetIndex) = (dungeon, index);
        Visible = true;
        IndexInput.Refresh();
        UpdateTexts();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        IndexInput = new("몬스터 번호", () => (int)Round.minionIndex, OnIndexChanged);
        root.Column(
                Kit.Row(EnemyIconImage, IndexText.Grow()).Aligned(Align.Center),
                IndexInput,
                Kit.Button(Caption.Of("닫기")).Compact().OnClick(SetDisable)
            )
            .Card();
        Visible = false;
    }

    private void OnIndexChanged(int typed)
    {
        // The stored number may differ from the typed one because of the clamp, so the texts are
        // read from the round afterwards.
        Round.SetMinionIndex(EditorMinions.Clamp(typed));
        UpdateTexts();
        // Called after the write, so the round handler's own minion box can pick up the new value.
        EditorRoundHandler.Inst.UpdateMinionBox();
    }

    private void UpdateTexts()
    {
        IndexText.Text = $"{EditorMinions.NameOf(Round.minionIndex)}";
        EnemyIconImage.Sprite = EditorMinions.IconOf(Round.minionIndex);
    }
}
