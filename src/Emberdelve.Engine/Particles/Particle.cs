using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Emberdelve.Engine;

/// <summary>What was drawn for a particle at its birth. Everything about it later follows from that and its age.</summary>
/// <remarks>
/// It holds no reference, so that the collector never looks into a swarm's particles; and it fills a cache line, so
/// that drawing a swarm reads no more than it needs. A particle left in the world keeps its birth's space beside it.
/// </remarks>
internal readonly struct Particle
{
    private readonly float birth;
    private readonly float life;
    private readonly Vector2 start;
    private readonly Vector2 velocity;

    /// <summary>Where the particle is before it flies: the offset and its place in the shape, for one that does not orbit.</summary>
    private readonly Vector2 rest;
    private readonly float orbit;
    private readonly float size;
    private readonly float rotation;
    private readonly float spin;

    /// <summary>Its width over its sprite's, for a particle whose sprite stays as it was born.</summary>
    private readonly float widthShare;

    /// <summary>
    /// The turn's cosine and sine, for a particle whose turn stays as it was born: one that neither spins nor faces its
    /// flight, as most do not. Worked out once, as <see cref="Matrix3x2.CreateRotation(float)"/> gives them.
    /// </summary>
    private readonly float fixedCos,
        fixedSin;

    // A recipe's sprites are a handful.
    private readonly ushort spriteIndex;
    private readonly bool keepsTurn;

    public Particle(Emitter emitter, float now, float radius, Random random)
    {
        var recipe = emitter.Recipe;
        var outward = Vector2.UnitX.Rotated(random.NextSingle() * 360);
        birth = now;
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
        spriteIndex = (ushort)random.Next(emitter.Sprites.Length);
        // Its place in the shape turned by nothing, as one that does not orbit always is.
        rest = emitter.Offset + start * emitter.Squash;
        widthShare = size / emitter.Sprites[spriteIndex].Size.X;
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
    internal readonly struct Space(in Matrix3x2 frame, float up)
    {
        public readonly Matrix3x2 Frame = frame;
        public readonly float Up = up;
    }

    /// <param name="frame">From the emitter's space to the world.</param>
    public static Space Scaled(Emitter emitter, in Matrix3x2 frame)
    {
        var scaled = Matrix3x2.CreateScale(emitter.Scale) * frame;
        return new(scaled, new Vector2(scaled.M21, scaled.M22).Length());
    }

    /// <summary>Adds the particle's quad as it is at this moment.</summary>
    /// <param name="space">The effect's space at this moment, or the emitter's at its birth for one left in the world.</param>
    public void Draw(DrawList list, in Moment moment, in Space space)
    {
        var emitter = moment.Emitter;
        var age = moment.Now - birth;
        var progress = Maths.Clamp01(age / life);
        var count = emitter.Sprites.Length;
        var index = emitter.Animated ? Math.Min((int)(progress * count), count - 1) : spriteIndex;
        ref readonly var picture = ref moment.PictureOf(index);
        ref readonly var frame = ref space.Frame;
        var stretchUp = space.Up;

        var position = PositionAt(emitter, age);
        var share = emitter.Animated ? size / picture.Size.X : widthShare;
        var extent = emitter.ScaleAt(progress) * picture.Size * share;
        var (cos, sin) = keepsTurn ? (fixedCos, fixedSin) : TurnAt(emitter, age, position);
        var (right, up, at) = Placed(extent, cos, sin, position, frame);

        // Things fall down the screen however the effect is turned.
        at -= new Vector2(0, emitter.Gravity * age * age / 2 * stretchUp);
        var corner = Vector2.Transform(-picture.Pivot, Matrix3x2.Create(right, up, at));
        list.Add(
            picture.Stepped,
            corner,
            corner + right,
            corner + right + up,
            corner + up,
            emitter.ColorAt(progress) * moment.Tint
        );
    }

    /// <summary>What all of a swarm's particles share as they are drawn at one moment.</summary>
    internal readonly ref struct Moment
    {
        private readonly Span<SpritePicture> pictures;
        private readonly SpritePicture only;

        /// <param name="pictures">Room for a picture of each of the emitter's sprites, which drawing fills.</param>
        public Moment(Emitter emitter, float now, Color tint, Span<SpritePicture> pictures)
        {
            (Emitter, Now, Tint) = (emitter, now, tint);
            this.pictures = pictures;
            // The swarm's first particle fetches it first, when there is only one.
            if (emitter.Sprites.Length == 1)
                only = SpritePicture.Of(emitter.Sprites[0]);
            else
                pictures.Clear();
        }

        public readonly Emitter Emitter;
        public readonly float Now;
        public readonly Color Tint;

        /// <summary>
        /// A sprite's picture, fetched as the first particle that shows it is drawn, as each would fetch it: fetching
        /// it again for the next gives the same picture, and counts it as drawn in the same frame.
        /// </summary>
        [UnscopedRef]
        public ref readonly SpritePicture PictureOf(int index)
        {
            if (only.IsFetched)
                return ref only;
            ref var picture = ref pictures[index];
            if (!picture.IsFetched)
                picture = SpritePicture.Of(Emitter.Sprites[index]);
            return ref picture;
        }
    }

    /// <summary>A sprite as its particles draw it in one frame: its measures and its picture's place.</summary>
    internal readonly struct SpritePicture(Sprite sprite)
    {
        public readonly DrawList.SteppedRegion Stepped = new(sprite.Region);
        public readonly Vector2 Size = sprite.Size;
        public readonly Vector2 Pivot = sprite.Pivot;
        public readonly bool IsFetched = true;

        // Once a swarm, and loading a picture takes many steps: kept out of the particles' own code.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static SpritePicture Of(Sprite sprite) => new(sprite);
    }

    /// <summary>
    /// The rows of <c>CreateScale(extent) * (CreateRotation(turn) with { Translation = position }) * frame</c>, term by
    /// term in the same order, products of the zeros included, so that every bit is as the matrices give it; worked out
    /// in registers, not through the matrices' copies in memory.
    /// </summary>
    private static (Vector2 Right, Vector2 Up, Vector2 Translation) Placed(
        Vector2 extent,
        float cos,
        float sin,
        Vector2 position,
        in Matrix3x2 frame
    )
    {
        const float Zero = 0;
        var (x, y) = (extent.X, extent.Y);
        var (m11, m12) = (x * cos + Zero * -sin, x * sin + Zero * cos);
        var (m21, m22) = (Zero * cos + y * -sin, Zero * sin + y * cos);
        var (m31, m32) = (Zero * cos + Zero * -sin + position.X, Zero * sin + Zero * cos + position.Y);
        var (across, upwards) = (frame.X, frame.Y);
        return (m11 * across + m12 * upwards, m21 * across + m22 * upwards, m31 * across + m32 * upwards + frame.Z);
    }

    /// <summary>The cosine and sine of the particle's turn, as <see cref="Matrix3x2.CreateRotation(float)"/> gives them.</summary>
    private (float Cos, float Sin) TurnAt(Emitter emitter, float age, Vector2 position)
    {
        var turn = float.DegreesToRadians(rotation + spin * age);
        if (emitter.FacesFlight)
        {
            var flight =
                PositionAt(emitter, age + Time.FrameSeconds)
                - position
                - new Vector2(0, emitter.Gravity * age * Time.FrameSeconds);
            turn += MathF.Atan2(flight.Y, flight.X);
        }
        return CosSinOf(turn);
    }

    // The turns about which the rotation matrix gives the cosine and sine of a right angle exactly: those within a
    // thousandth of a degree of one.
    private const float RightAngleMargin = 1.7453294E-05f;
    private const float QuarterLow = 1.570779f;
    private const float QuarterHigh = 1.5708138f;
    private const float HalfLow = 3.1415753f;

    /// <summary>
    /// The cosine and sine that <see cref="Matrix3x2.CreateRotation(float)"/> gives for a turn, bit for bit. The
    /// matrix first takes the turn's remainder over a whole turn, which is the turn itself for one of less than half a
    /// turn either way, as a particle's mostly is; only a larger turn pays for the general remainder.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static (float Cos, float Sin) CosSinOf(float radians)
    {
        if (!(MathF.Abs(radians) < MathF.PI))
            return CosSinOfLarge(radians);
        if (radians > -RightAngleMargin && radians < RightAngleMargin)
            return (1, 0);
        if (radians > QuarterLow && radians < QuarterHigh)
            return (0, 1);
        if (radians < -HalfLow || radians > HalfLow)
            return (-1, 0);
        if (radians > -QuarterHigh && radians < -QuarterLow)
            return (0, -1);
        var (sin, cos) = MathF.SinCos(radians);
        return (cos, sin);
    }

    // A turn of half a turn or more either way is rare: kept out of the particles' own code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (float Cos, float Sin) CosSinOfLarge(float radians)
    {
        var turned = Matrix3x2.CreateRotation(radians);
        return (turned.M11, turned.M12);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 PositionAt(Emitter emitter, float age)
    {
        var drag = emitter.Drag;
        var flown = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
        var flight = velocity * flown;
        // Most particles do not orbit, and turning by nothing changes nothing.
        if (orbit == 0)
            return rest + (emitter.Flies ? flight * emitter.Squash : flight);
        return Orbiting(emitter, age, flight);
    }

    // Few particles orbit: kept out of the particles' own code, so that the rest of it is compiled in line with it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector2 Orbiting(Emitter emitter, float age, Vector2 flight)
    {
        // A flight in a given direction, such as upwards, is neither turned nor flattened.
        if (emitter.Flies)
            flight = flight.Rotated(orbit * age) * emitter.Squash;
        return emitter.Offset + start.Rotated(orbit * age) * emitter.Squash + flight;
    }
}
