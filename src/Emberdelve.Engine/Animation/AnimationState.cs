namespace Emberdelve.Engine;

/// <summary>A named state of an animator.</summary>
/// <param name="Clip">The clip, chosen when the state is entered.</param>
/// <param name="Speed">A parameter that multiplies the clip's speed; one that was never set counts as 1.</param>
/// <param name="Next">The state that follows when the clip ends. Without one the last pose holds.</param>
public sealed record AnimationState(ClipChoice Clip, string? Speed = null, string? Next = null);
