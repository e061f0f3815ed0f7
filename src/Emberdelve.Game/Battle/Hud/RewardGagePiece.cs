/*
 * Draws one reward slot, which its owner refills through UpdateItem whenever the score changes.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The reward of one score, marked as new if the player has never reached it.</summary>
public sealed class RewardGagePiece : Widget
{
    private const float IconSize = 104;

    private readonly ItemIcon itemIcon = new();
    private readonly Label NewText = Kit.Label("caption.adventure.new").Small().Gold().OneLine();

    public void UpdateItem(DungeonType kind, int level, bool isNext)
    {
        // The comparison is strict: with a best score of 5, level 4 is a repeat and level 5 still
        // counts as new. The same flag picks the reward, so icon and label agree.
        var isRepeat = level < DataManager.Inst.GetBestScore(kind);
        NewText.Visible = !isRepeat;
        itemIcon.SetEnable(DungeonDataBox.Inst.PickDungeonReward(isRepeat, level, kind));
        itemIcon.Box.Opacity = isNext ? 1 : 0.6f;
    }

    protected override void Build(Box root) =>
        root.Sized(IconSize).With(itemIcon.Box.Sized(IconSize), NewText.At(Anchor.TopLeft));
}
