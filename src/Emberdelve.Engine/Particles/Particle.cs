namespace Emberdelve.Engine;

/// <summary>What was drawn for a particle at its birth. Everything about it later follows from that and its age.</summary>
internal readonly struct Particle
{
    private readonly Emitter emitter;

    /// <summary>The emitter's space at the particle's birth, scaled by the emitter, for particles left in the world.</summary>
    private readonly Matrix3x2 birthFrame;
    private readonly float birthUp;
    private readonly float birth;
    private readonly float life;
    private readonly Vector2 start;
    private readonly Vector2 velocity;
    private readonly float orbit;
    private readonly float size;
    private readonly float rotation;
    private readonly float spin;
    private readonly int spriteIndex;

    /// <summary>
    /// The turn's cosine and sine, for a particle whose turn stays as it was born: one that neither spins nor faces its
    /// flight, as most do not. Worked out once, as <see cref="Matrix3x2.CreateRotation(float)"/> gives them.
    /// </summary>
    private readonly float fixedCos,
        fixedSin;
    private readonly bool keepsTurn;

    /// <param name="frame">From the emitter's space to the world, at this moment.</param>
    public Particle(Emitter emitter, float now, float radius, Matrix3x2 frame, Random random)
    {
        var recipe = emitter.Recipe;
        var outward = Vector2.UnitX.Rotated(random.NextSingle() * 360);
        (this.emitter, birth) = (emitter, now);
        (birthFrame, birthUp) = Scaled(emitter, frame);
        start =
            radius
            * recipe.Shape switch
            {
                EmitterShape.Ring => outward,
                EmitterShape.Box => new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One,
                _ => outward * MathF.Sqrt(random.NextSingle()),
            };
        var heading = recipe.Direction is { } direction ? Vector2.UnitX.Rotated(direction.Draw(random)) : outward;
        velocity = heading * recipe.Speed.Draw(random);
        life = recipe.Life.Draw(random);
        orbit = recipe.Orbit.Draw(random);
        size = recipe.Size.Draw(random);
        rotation = recipe.Rotation.Draw(random);
        spin = recipe.Spin.Draw(random);
        spriteIndex = random.Next(emitter.Sprites.Length);
        // Its turn at any age is then its rotation less nothing, which turns just as the rotation does.
        keepsTurn = spin == 0 && !recipe.FacesFlight;
        if (keepsTurn)
        {
            var turned = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
            (fixedCos, fixedSin) = (turned.M11, turned.M12);
        }
    }

    /// <summary>When it ends.</summary>
    public float End => birth + life;

    public bool IsOver(float now) => now >= End;

    /// <summary>From a particle's space to the world, and the length of a unit up.</summary>
    public static (Matrix3x2 Frame, float Up) Scaled(Emitter emitter, in Matrix3x2 frame)
    {
        var scaled = Matrix3x2.CreateScale(emitter.Scale) * frame;
        return (scaled, new Vector2(scaled.M21, scaled.M22).Length());
    }

    /// <summary>Adds the particle's quad as it is at this moment.</summary>
    /// <param name="effectFrame">The effect's frame at this moment, as <see cref="Scaled"/> gives it.</param>
    public void Draw(DrawList list, float now, in (Matrix3x2 Frame, float Up) effectFrame, Color tint)
    {
        var recipe = emitter.Recipe;
        var age = now - birth;
        var progress = Maths.Clamp01(age / life);
        var sprites = emitter.Sprites;
        var sprite = sprites[
            recipe.Animated ? Math.Min((int)(progress * sprites.Length), sprites.Length - 1) : spriteIndex
        ];
        var (frame, stretchUp) = recipe.WorldSpace ? (birthFrame, birthUp) : effectFrame;

        var position = PositionAt(age);
        var extent = emitter.ScaleAt(progress) * sprite.Size * (size / sprite.Size.X);
        var place = Matrix3x2.CreateScale(extent) * (TurnAt(age, position) with { Translation = position }) * frame;

        // Things fall down the screen however the effect is turned.
        place.M32 -= recipe.Gravity * age * age / 2 * stretchUp;
        var corner = Vector2.Transform(-sprite.Pivot, place);
        var (right, up) = (new Vector2(place.M11, place.M12), new Vector2(place.M21, place.M22));
        list.Add(
            sprite.Region,
            corner,
            corner + right,
            corner + right + up,
            corner + up,
            emitter.ColorAt(progress) * tint
        );
    }

    private Matrix3x2 TurnAt(float age, Vector2 position)
    {
        if (keepsTurn)
            return new(fixedCos, fixedSin, -fixedSin, fixedCos, 0, 0);
        var recipe = emitter.Recipe;
        var turn = float.DegreesToRadians(rotation + spin * age);
        if (recipe.FacesFlight)
        {
            var flight =
                PositionAt(age + Time.FrameSeconds)
                - position
                - new Vector2(0, recipe.Gravity * age * Time.FrameSeconds);
            turn += MathF.Atan2(flight.Y, flight.X);
        }
        return Matrix3x2.CreateRotation(turn);
    }

    private Vector2 PositionAt(float age)
    {
        var recipe = emitter.Recipe;
        var flown = recipe.Drag > 0 ? (1 - MathF.Exp(-recipe.Drag * age)) / recipe.Drag : age;
        var squash = new Vector2(1, recipe.Squash);
        var flight = velocity * flown;

        // A flight in a given direction, such as upwards, is neither turned nor flattened.
        if (recipe.Direction == null)
            flight = Orbited(flight, age) * squash;
        return recipe.Offset + Orbited(start, age) * squash + flight;
    }

    // Most particles do not orbit, and turning by nothing changes nothing.
    private Vector2 Orbited(Vector2 point, float age) => orbit == 0 ? point : point.Rotated(orbit * age);
}
