/*
 * Shows one enemy of a round, with a red frame and a caption if it is the boss. StagePopupBox
 * keeps these icons in a pool and treats a hidden one as free to use again.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The portrait of an enemy that a round holds.</summary>
public sealed class MobIcon : Widget
{
    private Image IconImage = null!;
    private Image frame = null!;
    private Label BossTextRect = null!;

    /// <summary>
    /// This keeps its last value after SetDisable, so it counts only while isEnable is true.
    /// </summary>
    public MinionIndex Minion { get; private set; }
    public bool isEnable => Visible;

    public void SetEnable(MinionIndex minion, bool isBoss)
    {
        (Minion, Visible, BossTextRect.Visible) = (minion, true, isBoss);
        IconImage.Sprite = MinionDataBox.Inst.GetMinionInformation(minion).IconImage;
        frame.Sprite = Theme.SpriteOf("slot", isBoss ? Hue.Red : Hue.Grey);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Holding(
            frame = Kit.Slot(out IconImage, size: 136)
                .Set(_ => IconImage.Fill())
                .With(Kit.Label(out BossTextRect, "caption.stage.boss").Small().Gold().At(Anchor.Bottom))
        );
}
