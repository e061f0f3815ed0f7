/*
 * Lists the running potions twice, in a foldable column and in a grid for the inventory. AddColumn
 * and RemoveColumn keep both dictionaries on the same potion types, with rows drawn from one
 * shared pool. After a change to the potions or the fold, the private UpdateColumn brings
 * visibility and the header into line; the overload that takes a type only refreshes seconds.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The foldable list of running potions, and its copy in the inventory.</summary>
public sealed class PotionStatsHead : Widget
{
    private const int InventoryColumns = 5;

    private readonly Dictionary<PotionType, PotionStatsColumn> enablePotionDic = [];
    private readonly Dictionary<PotionType, PotionStatsColumn> inventoryPotionDic = [];
    private readonly List<PotionStatsColumn> poolingPotionColumn = [];
    private Box ColumnHead = null!;
    private bool isOn = true;

    public Button Header { get; } = Kit.Button(ExtraTextType.POTION).Dark().Compact().WithIcon("ui/caret");
    public Box InventoryColumnHead { get; } = Kit.Grid(InventoryColumns).Hidden();

    public void Initialize() => Header.OnClick(SetPotionBoxHandling);

    public void ResettPotionBox()
    {
        isOn = true;
        UpdateColumn();
    }

    /// <summary>Gives rows to the potions that were running when the game was saved.</summary>
    public void UpdateAviliable()
    {
        foreach (var (type, potion) in PotionManager.Inst.GetPotionProcessings())
        {
            // Types that already have a row are passed over, so calling this again does not load
            // them twice.
            if (!enablePotionDic.ContainsKey(type))
                PotionManager.Inst.OnLoadData(potion);
        }
    }

    public void AddColumn(PotionProcessing potion)
    {
        // Each potion takes two rows from the pool, and the dictionaries keep one row per type and
        // list, so the type should have none yet.
        enablePotionDic[potion.potionType] = TakeRow(ColumnHead, potion);
        inventoryPotionDic[potion.potionType] = TakeRow(InventoryColumnHead, potion);
        UpdateColumn();
    }

    public void UpdateColumn(PotionType potionType)
    {
        enablePotionDic.GetValueOrDefault(potionType)?.UpdateSecond();
        // The inventory copy is not refreshed while hidden, so its seconds fall behind until
        // UpdateAllInventoryColumns or the next update while it is shown.
        if (InventoryColumnHead.IsShown)
            inventoryPotionDic.GetValueOrDefault(potionType)?.UpdateSecond();
    }

    public void RemoveColumn(PotionType potionType)
    {
        if (enablePotionDic.Remove(potionType, out var row))
            row.SetDisable();
        if (inventoryPotionDic.Remove(potionType, out row))
            row.SetDisable();
        UpdateColumn();
    }

    public void UpdateAllInventoryColumns()
    {
        foreach (var row in inventoryPotionDic.Values)
            row.UpdateSecond();
    }

    protected override void Build(Box root)
    {
        Header.Icon.Sized(28);
        Header.Spaced(Gap.Tiny).Caption.Small().OneLine();
        root.Hidden().Column(Header, ColumnHead = Kit.Column().Spaced(Gap.None)).Spaced(Gap.None).Padded(0, Gap.Tiny);
    }

    private void SetPotionBoxHandling()
    {
        isOn = !isOn;
        UpdateColumn();
    }

    private void UpdateColumn()
    {
        // Both lists disappear with the last potion. Folding hides only ColumnHead, so the header
        // stays there to unfold it and the inventory grid is unaffected.
        Visible = InventoryColumnHead.Visible = enablePotionDic.Count > 0;
        ColumnHead.Visible = isOn;
        Header.Icon.Rotation = isOn ? 180 : 0;
        Header.Caption.Color = isOn ? Theme.Muted : Color.White;
    }

    private PotionStatsColumn TakeRow(Box list, PotionProcessing potion)
    {
        // The pool holds rows in use as well as free ones, hence the test. A free row may last
        // have served the other list, so it is placed again below; a new one joins the pool for
        // later reuse.
        var row = poolingPotionColumn.Find(pooled => !pooled.GetEnable());
        if (row is null)
            poolingPotionColumn.Add(row = new PotionStatsColumn());
        list.AddChild(row.Box).MoveToFront();
        row.SetEnable(potion);
        return row;
    }
}
