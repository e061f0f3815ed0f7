namespace Emberdelve.Engine;

/// <summary>A named moment of a clip, with an optional number and text for its receiver.</summary>
public sealed record AnimationEvent(float Time, string Name, float Value = 0f, string Text = "");
