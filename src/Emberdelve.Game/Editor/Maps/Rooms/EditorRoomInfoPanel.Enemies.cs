/*
 * Keeps the panel's enemy rows and waves in step with the selected room's spawn data. An edit
 * changes that data first, then has the room handler update the enemies and rebuilds the rows or
 * wave columns from it. Rows refer to enemies by their index in spawnMinionList, so they are
 * regenerated after the list changes.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

// The enemy list of an ordinary or field-boss room, and the waves of a wave room.
public sealed partial class EditorRoomInfoPanel
{
    private EditorPool<EditorEnemyColumn> poolingEnemyColumns = null!;

    /// <summary>
    /// Index in spawnMinionList of the row chosen last, or -1 before any choice.
    /// </summary>
    public int lastestEnemySelectIndex { get; private set; } = -1;

    public IEnumerable<EditorEnemyColumn> enableEnemyColumns => poolingEnemyColumns.Shown;

    public int GetLastestEnemySelectIndex() => lastestEnemySelectIndex;

    /// <summary>Adds the first kind that the list does not hold, if there is one.</summary>
    public void AddEnemy()
    {
        var enemies = GetEnemySpawnInfo();
        var kinds = Enumerable.Range(0, MinionDataBox.Inst.GetMinionLength()).Select(kind => (MinionIndex)kind);
        // The list pattern tells "nothing free" from a free kind 0, which FirstOrDefault would
        // both return as 0.
        if (kinds.Where(kind => !enemies.ContainsMinion(kind)).Take(1).ToList() is not [var free])
            return;
        roomInfo.AddSpawnMinion(free);
        Log.Info($"AddComplte {targetedRoomIndex + 1}번방 {free}");
        Rooms.UpdateRoomEnemies();
        RegenerateEnemyColumns();
    }

    public void RegenerateEnemyColumns()
    {
        poolingEnemyColumns.HideAll();
        for (var index = 0; index < GetEnemySpawnInfo().spawnMinionList.Count; index++)
            poolingEnemyColumns.Take().SetEnable(index);
        UpdateEnemyColumns();
    }

    public void UpdateEnemyColumns()
    {
        foreach (var row in enableEnemyColumns)
            row.UpdateInfo();
    }

    public EditorEnemyColumn GetEditorEnemyColumn() => poolingEnemyColumns.Take();

    public void SetEnemyToggle(int index)
    {
        lastestEnemySelectIndex = index;
        foreach (var row in enableEnemyColumns)
            row.SetSelected(row.index == index);
        // A negative index matches no row and opens nothing. The final -1 fills the place where a
        // wave piece passes its wave index.
        if (index >= 0)
            enemyBox.SetEnable(GetEnemySpawnInfo().spawnMinionList[index], inEnemyList: true, index, -1);
    }

    public void AddWave()
    {
        waveSpawnInfo.AddWave();
        waveBox.UpdateColumns();
        Rooms.UpdateRoomEnemies();
    }
}
