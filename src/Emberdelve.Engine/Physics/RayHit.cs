namespace Emberdelve.Engine;

/// <summary>A collider met by a ray or a sweep, where, and how far from the start.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);
