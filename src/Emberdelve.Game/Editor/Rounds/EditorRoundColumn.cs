/*
 * Shows one wave of the focused round with its entries, spawn count and total power. SetEnable
 * rebuilds the column from the round's data, and the add and remove buttons change that data
 * through the stored wave index before redrawing.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>One wave of a round: its minions, how many they are and how strong.</summary>
public sealed class EditorRoundColumn : Widget
{
    private EditorPool<EditorRoundColumnPiece> pieces = null!;

    public int waveIndex { get; private set; }
    public Label IndexText { get; } = Kit.Label().Small().OneLine();
    public Label CountText { get; } = Kit.Label().Small().OneLine();
    public Label PowerText { get; } = Kit.Label().Small().Gold().OneLine();
    public Box GridHead { get; } = Kit.Grid(6);
    public Button AddButton { get; } = Kit.Button(Caption.Of("추가")).Compact();
    public Button RemoveButton { get; } = Kit.Button(Caption.Of("삭제")).Compact().Danger();

    private static StageQuestPiece Round => EditorRoundHandler.Inst.GetFocusedRound();

    public void SetEnable(int wave)
    {
        waveIndex = wave;
        IndexText.Text = $"{wave + 1}.";
        var entries = Round.GetWave(wave).GetPieces();
        pieces.HideAll();
        foreach (var index in Enumerable.Range(0, entries.Count))
            pieces.Take().SetEnable(wave, index, entries[index]);
        var level = Round.GetFixedWaveMobLevel(wave);
        CountText.Text = $"x{Round.GetFixedMinionSpawnCount(wave):N0}";
        // Sums count times the power of one minion at the wave's level, each rated as NORMAL.
        // Three minions of power 100 and two of 250 give 800.
        PowerText.Text =
            $"{entries.Sum(entry => entry.Count * new BattleMinionCard(level, entry.minionIndex, EnemyLevelType.NORMAL).GetLastStats(0).GetPower()):N0}";
    }

    protected override void Build(Box root)
    {
        pieces = new(GridHead, () => new EditorRoundColumnPiece());
        AddButton.OnClick(() =>
        {
            Round.AddPiece(waveIndex);
            // Adding a piece leaves the other waves' indices alone, so redrawing this column is
            // enough.
            SetEnable(waveIndex);
        });
        RemoveButton.OnClick(() =>
        {
            Round.RemoveWave(waveIndex);
            // The enemy box could still point into the removed wave. Later waves move down by one,
            // so the whole list is rebuilt next.
            EditorRoundHandler.Inst.SetEnemyBoxDisable();
            EditorRoundHandler.Inst.stageColumnHead.Rebuild();
        });
        root.Column(
                Kit.Row(IndexText, CountText, PowerText.Grow(), AddButton.Wide(140), RemoveButton.Wide(140))
                    .Aligned(Align.Center),
                GridHead
            )
            .Well();
    }
}
