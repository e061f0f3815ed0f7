namespace Emberdelve.Engine;

/// <summary>An emitter's recipe with its sprites, colours and scale settled for one effect.</summary>
public sealed record Emitter(EmitterRecipe Recipe, Sprite[] Sprites, Color[] Colors, float Scale)
{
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

    internal Color ColorAt(float progress)
    {
        var (index, next, blend) = Locate(Colors.Length, progress);
        var color = Color.Lerp(Colors[index], Colors[next], blend);
        return color.WithAlpha(color.A * Sample(Recipe.Alpha, progress));
    }

    internal Vector2 ScaleAt(float progress) =>
        new Vector2(1, Recipe.Aspect * Sample(Recipe.ScaleY, progress)) * Sample(Recipe.Scale, progress);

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
