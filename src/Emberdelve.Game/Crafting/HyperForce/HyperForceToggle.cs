/*
 * Shows one set as a tab and reports clicks on it through the choose callback, which decides
 * between showing the set and offering it for sale. UpdateInfo reads lock and equipment state from
 * the player's data, and takes only the shown index from the panel.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The tab of one socket set, with its price while it is locked.</summary>
public sealed class HyperForceToggle(int myIndex, Action<int> choose) : Widget
{
    private readonly Image LockImage = Kit.Icon("ui/lock", 48).At(Anchor.TopRight, Gap.Tiny, Gap.Small);

    public Button myButton { get; } = Kit.Tab(out _);

    public void UpdateInfo(int shownIndex)
    {
        var stats = DataManager.Inst.GetUserStats();
        var isLocked = stats.GetHyperForceEntity(myIndex).toggleStats == HyperForceToggleStats.LOCKED;
        myButton.SetSelected(myIndex == shownIndex);
        (myButton.Icon.Visible, myButton.Icon.Sprite) = (isLocked, SpriteBox.Inst.GetCostIcon(CostType.DIA));
        // The lock comes first, so a locked set shows its price. An unlocked one reads as equipped
        // if it is in use, and otherwise shows its number counted from 1: index 2 becomes the
        // Roman three.
        myButton.Caption.Text =
            isLocked ? $"{MineralDataBox.Inst.GetHyperForceToggleCost():N0}"
            : stats.GetHyperForceToggle() == myIndex ? ExtraTextType.EQUIPED.Text()
            : TextHelper.Inst.GetRomeNumber(myIndex + 1);
        LockImage.Visible = isLocked;
    }

    protected override void Build(Box root) => root.Holding(myButton.OnClick(() => choose(myIndex)).With(LockImage));
}
