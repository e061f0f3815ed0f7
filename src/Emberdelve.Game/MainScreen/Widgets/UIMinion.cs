/*
 * Shows a minion's idle sprites in a slot-sized image. SetEnable loads the sprites and shows the
 * first, and OnUpdate steps through them only if animation was asked for. ShowFrame keeps the
 * index, the timer and the picture in step.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A minion in the interface, standing still or playing its idle frames.</summary>
public sealed class UIMinion : Widget
{
    private const float TickTime = 0.04f;

    private Image MinionImage = null!;
    private IReadOnlyList<Sprite> idleSprites = [];
    private int idleIndex;
    private float aniT;
    private bool doAni;

    public Box myRect => Box;

    public void SetEnable(MinionIndex minionIndex, bool doAni)
    {
        (idleSprites, this.doAni) = (AnimationDataBox.Inst.GetIdleClips(minionIndex), doAni);
        // Needs at least one sprite, even for a minion that stands still.
        ShowFrame(0);
        DoEnable();
    }

    public void DoEnable() => Visible = true;

    public void SetDisable() => Visible = false;

    public void SetColor(Color col) => MinionImage.Color = col;

    protected override void Build(Box root) => root.Holding(Kit.Icon(out MinionImage, Kit.SlotSize));

    protected override void OnUpdate()
    {
        if (!doAni)
            return;
        if (aniT > 0)
            aniT -= Time.Delta;
        else
            ShowFrame((idleIndex + 1) % idleSprites.Count);
    }

    private void ShowFrame(int index) => (idleIndex, aniT, MinionImage.Sprite) = (index, TickTime, idleSprites[index]);
}
