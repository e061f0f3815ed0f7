namespace Emberdelve.Engine;

public partial class Node
{
    private Vector2 localPosition;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private Matrix3x2 worldMatrix;
    private bool isWorldStale = true;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>Local scale; a negative X mirrors the subtree.</summary>
    public Vector2 Scale
    {
        get => scale;
        set
        {
            if (scale == value)
                return;
            scale = value;
            InvalidateTransform();
        }
    }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            InvalidateTransform();
        }
    }

    /// <summary>The position in the world, or on the screen for the interface.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    /// <summary>The node's own up axis in the world, as a unit vector.</summary>
    public Vector2 Up => Vector2.TransformNormal(Vector2.UnitY, WorldMatrix).Normalized();

    public virtual Matrix3x2 WorldMatrix
    {
        get
        {
            if (isWorldStale)
            {
                worldMatrix = parent is null ? LocalMatrix() : LocalMatrix() * parent.WorldMatrix;
                isWorldStale = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>Changes whenever <see cref="WorldMatrix"/> has changed since it was last read.</summary>
    public int TransformVersion { get; private set; }

    public void SetScale(float uniform) => Scale = new(uniform);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    // Everything below a stale node is stale too, so a subtree that nobody reads is walked only once.
    protected void InvalidateTransform()
    {
        if (isWorldStale)
            return;
        isWorldStale = true;
        TransformVersion++;
        foreach (var child in children)
            child.InvalidateTransform();
    }

    private Matrix3x2 LocalMatrix()
    {
        var (sin, cos) = rotation == 0f ? (0f, 1f) : MathF.SinCos(rotation * Maths.DegreesToRadians);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, localPosition.X, localPosition.Y);
    }
}
