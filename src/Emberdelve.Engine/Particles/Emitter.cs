using System.Runtime.CompilerServices;

namespace Emberdelve.Engine;

/// <summary>An emitter's recipe with its sprites, colours and scale settled for one effect.</summary>
public sealed record Emitter(EmitterRecipe Recipe, Sprite[] Sprites, Color[] Colors, float Scale)
{
    // What drawing reads of the recipe for every particle, read once here: one object that every effect playing this
    // emitter shares, rather than the recipe, its curves and its colours a few steps away.
    internal readonly bool Additive = Recipe.Additive;
    internal readonly bool Animated = Recipe.Animated;
    internal readonly bool WorldSpace = Recipe.WorldSpace;
    internal readonly bool FacesFlight = Recipe.FacesFlight;

    /// <summary>The flight is turned and flattened with the shape: it has no direction of its own.</summary>
    internal readonly bool Flies = Recipe.Direction == null;
    internal readonly float Drag = Recipe.Drag;
    internal readonly float Gravity = Recipe.Gravity;
    internal readonly Vector2 Offset = Recipe.Offset;
    internal readonly Vector2 Squash = new(1, Recipe.Squash);
    internal readonly float Aspect = Recipe.Aspect;
    private readonly float[] scale = Recipe.Scale;
    private readonly float[] scaleY = Recipe.ScaleY;
    private readonly float[] alpha = Recipe.Alpha;

    /// <summary>
    /// What a curve of a single value gives at any moment of a particle's life, worked out as for any moment, which
    /// gives the same (the moment places it at its one value, with nothing of the next): 0 for a curve of more.
    /// </summary>
    private readonly float steadyScale = SteadyOf(Recipe.Scale),
        steadyScaleY = SteadyOf(Recipe.ScaleY),
        steadyAlpha = SteadyOf(Recipe.Alpha);
    private readonly Color steadyColor = Colors.Length == 1 ? Color.Lerp(Colors[0], Colors[0], 0) : default;

    /// <summary>How many particles have been born by some time after the effect began.</summary>
    /// <param name="duration">Replaces the recipe's own, if given.</param>
    internal int BornBy(float time, float? duration)
    {
        if (time < Recipe.Delay)
            return 0;
        var emitted = MathF.Min(time - Recipe.Delay, duration ?? Recipe.Duration);
        return Recipe.Burst * (1 + (int)(emitted / Recipe.Repeat)) + (int)MathF.Ceiling(emitted * Recipe.Rate);
    }

    /// <summary>
    /// About the most particles alive at once: the bursts and the flow of one life, and never more than are ever born.
    /// Only a swarm's room is made by it, so a wrong guess costs memory, not a particle.
    /// </summary>
    internal int MostAlive(float? duration)
    {
        var life = Recipe.Life.Most;
        var bursts =
            float.IsFinite(Recipe.Repeat) && Recipe.Repeat > 0 ? (int)MathF.Ceiling(life / Recipe.Repeat) + 1 : 1;
        var flowing = Recipe.Burst * bursts + (int)MathF.Ceiling(life * Recipe.Rate) + 1;
        var emitting = duration ?? Recipe.Duration;
        return float.IsFinite(emitting) ? Math.Min(flowing, BornBy(Recipe.Delay + emitting, duration)) : flowing;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Color ColorAt(float progress)
    {
        Color color;
        if (Colors.Length == 1)
            color = steadyColor;
        else
        {
            var (index, next, blend) = Locate(Colors.Length, progress);
            color = Color.Lerp(Colors[index], Colors[next], blend);
        }
        return color.WithAlpha(color.A * (alpha.Length == 1 ? steadyAlpha : Sample(alpha, progress)));
    }

    internal Vector2 ScaleAt(float progress) =>
        new Vector2(1, Aspect * (scaleY.Length == 1 ? steadyScaleY : Sample(scaleY, progress)))
        * (scale.Length == 1 ? steadyScale : Sample(scale, progress));

    private static float SteadyOf(float[] curve) => curve.Length == 1 ? Sample(curve, 0) : 0;

    private static float Sample(float[] curve, float progress)
    {
        var (index, next, blend) = Locate(curve.Length, progress);
        return float.Lerp(curve[index], curve[next], blend);
    }

    private static (int Index, int Next, float Blend) Locate(int count, float progress)
    {
        var place = progress * (count - 1);
        var index = (int)place;
        // The same as place % 1 for a place that is never negative, without a call to fmod.
        return (index, Math.Min(index + 1, count - 1), place - index);
    }
}
