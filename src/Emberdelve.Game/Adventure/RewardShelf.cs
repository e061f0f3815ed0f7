/*
 * Shows a list of rewards as a row of pooled icons, replacing the whole row at each call of Show.
 * Build must have run before any reward is shown, as the borrowed icons are placed in its row.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A centred row of rewards, in icons borrowed from the main screen's pool.</summary>
public sealed class RewardShelf(float iconSize = Kit.SlotSize) : Widget
{
    private readonly List<ItemIcon> icons = [];
    private Box row = null!;

    /// <summary>What the shelf shows.</summary>
    public IReadOnlyList<GachaRollPiece> Rewards { get; private set; } = [];

    public void Show(IEnumerable<GachaRollPiece> rewards)
    {
        // The old icons go back to the pool before new ones are taken, so the shelf holds just as
        // many as it shows.
        foreach (var icon in icons)
            icon.SetPoolingDisable();
        icons.Clear();
        Rewards = [.. rewards];
        foreach (var reward in Rewards)
        {
            icons.Add(MainUIManager.Inst.GetPoolingItemIcon(row, new(iconSize)));
            icons[^1].SetEnable(reward);
        }
    }

    public void Clear() => Show([]);

    protected override void Build(Box root) =>
        row = root.Row().Well().Spaced(Gap.Medium).Justified(Align.Center).High(iconSize + 2 * Gap.Medium);
}
