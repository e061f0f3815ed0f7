namespace Emberdelve.Game.World;

/// <summary>A marked point of a map. Its square is seen only while maps are being made.</summary>
public sealed class TownPointers : Component
{
    private static readonly Color EditingColor = Color.Yellow.WithAlpha(0.3f);

    private SpriteRenderer myRenderer = null!;

    /// <summary>The drawn size, and the spread of <see cref="GetRandomSpawnPos"/>.</summary>
    public int Size { get; init; } = 1;

    public Vector2 GetMyPos() => Node.Position;

    public Cell GetMyPosInt() => new(Maths.RoundToInt(Node.Position.X), Maths.RoundToInt(Node.Position.Y));

    public void SetPosition(Vector2 pos) => Node.Position = pos;

    public Vector2 GetRandomSpawnPos() =>
        GetMyPos() + new Vector2(Chance.Range(-Size, Size), Chance.Range(-Size, Size));

    public void UpdateSprite() => (myRenderer.Size, myRenderer.Color) = (new Vector2(Size), EditingColor);

    public void UpdateStage() => myRenderer.Enabled = false;

    protected override void OnAttach()
    {
        myRenderer = Node.Add(new SpriteRenderer(Art.Get("tiles/marker"), FieldOrder.Ground));
        UpdateSprite();
    }
}
