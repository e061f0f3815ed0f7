/*
 * Lists a package's contents by releasing the lines of the last one and borrowing new ones.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The lines of what a package holds, borrowed from the main screen's pool.</summary>
public sealed class PackageContents : Widget
{
    private readonly List<ItemText> itemTexts = [];
    private Box textHead = null!;

    public void Show(InappReward reward)
    {
        itemTexts.ForEach(line => line.SetDisable());
        // Forgetting released lines matters: another package may borrow them, and a later Show
        // here would hide them.
        itemTexts.Clear();
        // Paired by position, so GetRewards must keep the order of rewardItems.
        foreach (var (entry, piece) in reward.rewardItems.Zip(InappDataBox.Inst.GetRewards(reward)))
        {
            Borrow().SetEnable(textHead, piece);
            // For diamonds ItemLevel holds a bonus: 200 adds a second line, "(+200)".
            if (entry is { itemType: InappRewardItemType.DIAMOND, ItemLevel: var bonus and not 0 })
                Borrow().SetBonusDiaText(textHead, bonus);
        }
    }

    protected override void Build(Box root) =>
        textHead = root.Column().Well().Padded(Gap.Medium, Gap.Small).Spaced(Gap.None).Justified(Align.Center);

    private ItemText Borrow()
    {
        itemTexts.Add(MainUIManager.Inst.GetPoolingItemText(textHead));
        return itemTexts[^1];
    }
}
