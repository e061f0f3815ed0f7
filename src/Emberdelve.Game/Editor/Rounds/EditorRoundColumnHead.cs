/*
 * Shows the waves of the round that EditorRoundHandler has in focus and offers a button that adds
 * another. The columns hold no link back to the round, so whoever changes its waves or focuses
 * another round calls Rebuild, as the handler and the entry box do.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>The waves of the focused round, one column each.</summary>
public sealed class EditorRoundColumnHead : Widget
{
    private EditorPool<EditorRoundColumn> roundColumns = null!;

    public Box ColumnHead { get; } = Kit.Column();
    public Button AddWaveButton { get; } = Kit.Button(Caption.Of("웨이브 추가")).Compact();
    public Label WaveCountText { get; } = Kit.Label().Small().Left();

    public IEnumerable<EditorRoundColumn> Columns => roundColumns.Shown;

    public void Rebuild()
    {
        var round = EditorRoundHandler.Inst.GetFocusedRound();
        roundColumns.HideAll();
        // With the whole pool hidden first, Take hands the columns back in order, so the third
        // column shows wave 2. After a longer round the surplus columns stay hidden.
        for (var wave = 0; wave < round.GetWaveCount(); wave++)
            roundColumns.Take().SetEnable(wave);
        WaveCountText.Text = $"웨이브 카운트 <color=yellow>{round.GetWaveCount()}</color>";
    }

    protected override void Build(Box root)
    {
        roundColumns = new(ColumnHead, () => new EditorRoundColumn());
        AddWaveButton.OnClick(() =>
        {
            EditorRoundHandler.Inst.GetFocusedRound().AddWave();
            Rebuild();
        });
        root.Column(Kit.Row(WaveCountText.Grow(), AddWaveButton.Wide(240)).Aligned(Align.Center), ColumnHead);
    }
}
