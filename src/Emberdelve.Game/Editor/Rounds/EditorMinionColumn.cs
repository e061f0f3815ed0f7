using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One minion slot of a conquest field or a relic level, edited by its number.</summary>
public abstract class EditorMinionColumn(int slot) : Widget
{
    public int slotIndex => slot;
    public Image IconImage { get; } = new Image().Sized(Kit.TouchSize);
    public NumberInput MobLevelInput { get; private set; } = null!;

    /// <summary>The slots of the focused record.</summary>
    protected abstract MinionIndex[] Slots { get; }

    public void UpdateInfo()
    {
        MobLevelInput.Refresh();
        IconImage.Sprite = EditorMinions.IconOf(Slots[slotIndex]);
    }

    protected override void Build(Box root)
    {
        MobLevelInput = new(
            $"몬스터 {slotIndex + 1}",
            () => (int)Slots[slotIndex],
            typed =>
            {
                Slots[slotIndex] = EditorMinions.Clamp(typed);
                UpdateInfo();
            }
        );
        root.Row(IconImage, MobLevelInput.Box.Grow()).Aligned(Align.Center);
    }
}
