namespace Emberdelve.Game.Rules;

/// <summary>The frames of one minion kind: as many of <c>minions/KIND-walk-0</c>, <c>-1</c>... as the art has.</summary>
public sealed class AnimationClips
{
    public AnimationClips(MinionIndex minionIndex)
    {
        this.minionIndex = minionIndex;
        (idleClips, walkClips, attackClips) = (Frames("idle"), Frames("walk"), Frames("attack"));
        deadClips = Frames("dead");

        // A minion that comes into sight soon shows all its frames: they are fetched together.
        Sprite[] kin = [.. idleClips.Concat(walkClips).Concat(attackClips).Concat(deadClips).Where(s => !s.IsMissing)];
        foreach (var frame in kin)
            frame.Kin = kin;
    }

    public MinionIndex minionIndex { get; }
    public Sprite[] idleClips { get; }
    public Sprite[] walkClips { get; }
    public Sprite[] attackClips { get; }
    public Sprite[] deadClips { get; }

    /// <summary>Alpha, of 255, below which a pixel is taken for the soft edge round a figure rather than the figure.</summary>
    private const byte SolidAlpha = 64;

    private float? figureTop;
    private float? figureWidth;

    public Sprite GetIdleSprite() => idleClips[0];

    /// <summary>
    /// World units from the feet up to the top of the figure, at a body size of 1: the highest solid row of its
    /// standing frame. Measured once, the first time something must sit on the head.
    /// </summary>
    public float FigureTop => figureTop ?? Measure().Top;

    /// <summary>
    /// World units across the figure at a body size of 1, as wide on each side of the feet as its standing frame reaches
    /// on the farther one, since the figure turns to face either way.
    /// </summary>
    public float FigureWidth => figureWidth ?? Measure().Width;

    // Both are read off one drawing of the standing frame.
    private (float Top, float Width) Measure()
    {
        var picture = GetIdleSprite().LoadPixels();
        (figureTop, figureWidth) = (SolidTop(GetIdleSprite(), picture), SolidWidth(GetIdleSprite(), picture));
        return (figureTop.Value, figureWidth.Value);
    }

    private static float SolidWidth(Sprite sprite, Bitmap picture)
    {
        var (left, right) = (picture.Width, -1);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.Pixels[(y * picture.Width + x) * Bitmap.BytesPerPixel + Bitmap.BytesPerPixel - 1] >= SolidAlpha)
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
        if (right < 0)
            return 0;
        var perPixel = sprite.WorldSize.X / picture.Width;
        var (from, to) = (sprite.Bounds.Left + left * perPixel, sprite.Bounds.Left + right * perPixel);
        return 2 * Math.Max(-from, to);
    }

    private static float SolidTop(Sprite sprite, Bitmap picture)
    {
        var stride = picture.Width * Bitmap.BytesPerPixel;
        var row = 0;
        while (row < picture.Height && !HasSolid(picture.Pixels.AsSpan(row * stride, stride)))
            row++;
        return sprite.Bounds.Top - sprite.WorldSize.Y * row / picture.Height;
    }

    private static bool HasSolid(ReadOnlySpan<byte> row)
    {
        for (var alpha = Bitmap.BytesPerPixel - 1; alpha < row.Length; alpha += Bitmap.BytesPerPixel)
            if (row[alpha] >= SolidAlpha)
                return true;
        return false;
    }

    public Sprite[] GetIdleClips() => idleClips;

    private Rect? standingReach;
    private bool standingReachKnown;

    /// <summary>
    /// The box round the solid part of every standing and walking frame, in the frames' own world units round their
    /// pivot, as far as they have been drawn; known for good once all have.
    /// </summary>
    public Rect? StandingReach()
    {
        if (standingReachKnown)
            return standingReach;
        Rect? reach = null;
        var all = true;
        foreach (var clip in (ReadOnlySpan<Sprite[]>)[idleClips, walkClips])
        foreach (var frame in clip)
            if (frame.SolidBounds is { } solid)
                reach = reach is { } known ? known.Union(solid) : solid;
            else
                all = false;
        (standingReach, standingReachKnown) = (reach, all);
        return reach;
    }

    /// <summary>Whether <paramref name="frame"/> is one of the strike's, whose art reaches out of the body to its target.</summary>
    public bool IsStrike(Sprite frame)
    {
        // A sprite is equal only to itself, so it is looked for by reference, without the framework's comparer.
        foreach (var strike in attackClips)
            if (ReferenceEquals(strike, frame))
                return true;
        return false;
    }

    public int GetIdleLength() => idleClips.Length;

    public int GetWalkLength() => walkClips.Length;

    public int GetAttackLength() => attackClips.Length;

    private Sprite[] Frames(string clip)
    {
        List<Sprite> frames = [Art.Get($"minions/{minionIndex}-{clip}-0")];
        while (Art.TryGet($"minions/{minionIndex}-{clip}-{frames.Count}", out var frame))
            frames.Add(frame);
        return [.. frames];
    }
}
