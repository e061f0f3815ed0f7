using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>Marks the cell under the pointer with the tile that a click would paint.</summary>
public sealed class EditorCurser : Component
{
    public SpriteRenderer myRenderer { get; } = new(order: FieldOrder.Air) { Size = Vector2.One };

    public void SetPosition(float x, float y) => Node.Position = new(x, y);

    public void SetSprite(Sprite sprite) => myRenderer.Sprite = sprite;

    protected override void OnAttach() => Node.Add(myRenderer);
}
