namespace Emberdelve.Engine;

/// <summary>
/// One stream of particles, as written in <c>content/effects</c>. Lengths are world units, times seconds, angles
/// degrees counter-clockwise from the right. A curve is a list of values spread evenly over a particle's life.
/// </summary>
public sealed record EmitterRecipe
{
    /// <summary>Each particle takes one of these, or shows them all in turn if <see cref="Animated"/>.</summary>
    public required string[] Sprites { get; init; }
    public bool Animated { get; init; }
    public bool Additive { get; init; }

    /// <summary>How many particles are born at once, after the delay and again at every <see cref="Repeat"/>.</summary>
    public int Burst { get; init; }
    public float Repeat { get; init; } = float.PositiveInfinity;

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }
    public float Delay { get; init; }

    /// <summary>How long the rate and the repeats go on. Without it, until the effect is stopped.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public EmitterShape Shape { get; init; }
    public float Radius { get; init; }
    public Vector2 Offset { get; init; }

    /// <summary>Flattens the shape and the flight, for things that spread over the ground.</summary>
    public float Squash { get; init; } = 1;

    public Between Life { get; init; } = 0.5f;

    /// <summary>A negative speed with no direction draws particles in towards the middle.</summary>
    public Between Speed { get; init; }

    /// <summary>Without it, particles fly away from the middle.</summary>
    public Between? Direction { get; init; }

    /// <summary>How quickly particles slow down: the speed falls to a third in 1 / drag seconds.</summary>
    public float Drag { get; init; }
    public float Gravity { get; init; }

    /// <summary>Degrees a second by which particles circle the middle.</summary>
    public Between Orbit { get; init; }

    /// <summary>Particles stay behind when the effect moves on.</summary>
    public bool WorldSpace { get; init; }

    /// <summary>The width at birth; the height follows from the sprite's shape and <see cref="Aspect"/>.</summary>
    public Between Size { get; init; } = 0.3f;
    public float Aspect { get; init; } = 1;
    public Between Rotation { get; init; }
    public Between Spin { get; init; }

    /// <summary>Turns the sprite's right side to where the particle is flying.</summary>
    public bool FacesFlight { get; init; }

    public float[] Scale { get; init; } = [1];

    /// <summary>A curve for the height alone, on top of <see cref="Scale"/>.</summary>
    public float[] ScaleY { get; init; } = [1];
    public float[] Alpha { get; init; } = [1, 1, 0];

    /// <summary>A curve of "#rrggbb" or palette colours: "main", "main-light", "main-dark".</summary>
    public string[] Colors { get; init; } = ["#fff"];
}
