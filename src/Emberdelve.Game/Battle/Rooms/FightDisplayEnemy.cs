/*
 * Stands an enemy's idle sprite on the field; attaching creates the renderer, and SetEnable then
 * replaces sprite, facing, position and sorting order, mirroring the sprite when direction.X is
 * zero or negative.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A minion's picture standing on the field, for show only.</summary>
public sealed class FightDisplayEnemy : Component
{
    private SpriteRenderer myRenderer = null!;

    public void SetEnable(MinionIndex minionIndex, Vector2 position, Vector2 direction)
    {
        myRenderer.Sprite = AnimationDataBox.Inst.GetIdleSprite(minionIndex);
        myRenderer.FlipX = direction.X <= 0;
        Node.Position = position;
        GameManager.SetSortingOrder(myRenderer, position.Y);
    }

    protected override void OnAttach() => myRenderer = Node.Add(new SpriteRenderer());
}
