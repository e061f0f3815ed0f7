/*
 * Shows a minion's idle sprite without animating it; Initialize takes the draw order from the
 * node's height at that moment, so call it after placing the node, and again after moving it.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A still picture of a minion on the field.</summary>
public sealed class DisplayMinion : Component
{
    private SpriteRenderer myRenderer = null!;

    public void Initialize() => GameManager.SetSortingOrder(myRenderer, Node.Position.Y, 0);

    public void SetEnable(MinionIndex minionIndex)
    {
        myRenderer.Sprite = AnimationDataBox.Inst.GetClip(minionIndex).GetIdleSprite();
        Node.Show();
    }

    public void SetDisable() => Node.Hide();

    protected override void OnAttach() => myRenderer = Node.Add(new SpriteRenderer());
}
