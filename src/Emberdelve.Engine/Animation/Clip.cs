namespace Emberdelve.Engine;

/// <summary>Keyframes and events over a span of time.</summary>
public sealed record Clip
{
    /// <summary>Another clip of the same set, whose tracks this one takes (and may override) but not its events.</summary>
    public string? Like { get; init; }

    public float Length { get; init; } = 1f;
    public bool Loop { get; init; }

    /// <summary>
    /// Keyed "NodeName.x", ".y", ".rotation" (added to the rest pose), ".scale", ".scaleX", ".scaleY" (multiplying
    /// it), ".visible" (0 or 1), or by the name of a channel given to <see cref="Animator.Bind"/>.
    /// </summary>
    public Dictionary<string, Keyframe[]> Tracks { get; init; } = [];

    public AnimationEvent[] Events { get; init; } = [];
}
