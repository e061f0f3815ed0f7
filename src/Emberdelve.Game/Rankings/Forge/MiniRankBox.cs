namespace Emberdelve.Game.Screens;

/// <summary>Under each worn piece at the forge, its place in the ranking of its slot.</summary>
public sealed class MiniRankBox : Widget
{
    private readonly MiniRankColumn[] miniRankColumns =
    [
        .. Enum.GetValues<EquipmentType>().Select(slot => new MiniRankColumn(slot)),
    ];

    public MiniRankColumn GetRankColumn(EquipmentType slot) => miniRankColumns[(int)slot];

    public void NewCallback(EquipmentType slot) => GetRankColumn(slot).NewCallback();

    /// <summary>Every column's place, as the forge opens.</summary>
    public void UpdateRanks() => Array.ForEach(miniRankColumns, column => column.Redraw());

    protected override void Build(Box root) => root.Holding(Kit.Even(miniRankColumns));
}
