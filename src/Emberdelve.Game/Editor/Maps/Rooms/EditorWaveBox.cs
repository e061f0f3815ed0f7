namespace Emberdelve.Game.Shell;

/// <summary>The waves of a wave room, one column each.</summary>
public sealed class EditorWaveBox : Widget
{
    private EditorPool<EditorWaveColumn> columns = null!;

    /// <summary>Set while a wave room's box is shown. It belongs to the box, so a new game starts without it.</summary>
    public bool BoxEnable { get; private set; }

    public Box ColumnHead { get; } = Kit.Column();

    public void SetEnable()
    {
        BoxEnable = true;
        UpdateColumns();
    }

    public void SetDisable() => BoxEnable = false;

    public void UpdateColumns()
    {
        columns.HideAll();
        var waves = EditorHandler.Inst.roomHandler.roomInfoPanel.waveSpawnInfo.waveInfos;
        for (var wave = 0; wave < waves.Count; wave++)
            GetColumn().SetEnable(wave);
    }

    public EditorWaveColumn GetColumn() => columns.Take();

    protected override void Build(Box root)
    {
        columns = new(ColumnHead, () => new EditorWaveColumn());
        root.Column(ColumnHead);
    }
}
