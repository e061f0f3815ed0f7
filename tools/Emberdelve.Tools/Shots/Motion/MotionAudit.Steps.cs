namespace Emberdelve.Tools;

// How far the figures move as they are drawn: between the strip's frames, and between two frames of play.
public sealed partial class MotionAudit
{
    /// <summary>
    /// The farthest that any figure was drawn between two frames of a strip beyond what its body walked, leaving out
    /// the steps into blows and the knocks: how far the room that the figures are drawn in makes them jump, in world units.
    /// </summary>
    public Dictionary<string, float> LargestSteps { get; } = [];

    /// <summary>Every such step of every figure between two frames of a strip, in world units.</summary>
    public List<float> Steps { get; } = [];

    private Dictionary<LivingEntity, (Vector2 Body, Vector2 Figure)> stoodBefore = [];

    private void MeasureSteps(string name, bool sameStrip, List<(LivingEntity Unit, Rect Box)> standing)
    {
        var before = stoodBefore;
        stoodBefore = [];
        foreach (var (unit, _) in standing)
        {
            var body = unit.GetMyPos();
            var figure = body + unit.GetDrawOffset() + unit.GetApart();
            stoodBefore[unit] = (body, figure);
            if (!sameStrip || !before.TryGetValue(unit, out var last))
                continue;
            var step = Vector2.Distance(figure, last.Figure) - Vector2.Distance(body, last.Body);
            LargestSteps[name] = Math.Max(LargestSteps.GetValueOrDefault(name), step);
            Steps.Add(Math.Max(0, step));
        }
    }

    /// <summary>
    /// The farthest that any living figure was drawn from where it was drawn a frame before, within each strip: its walk,
    /// its steps into blows, its knocks and its glides all count, as a player sees them at sixty frames a second.
    /// </summary>
    public Dictionary<string, (float Length, string Who)> LargestFrameSteps { get; } = [];

    /// <summary>World units from which a figure's move in one frame reads as a jump rather than a quick step.</summary>
    public const float Jump = 1;

    /// <summary>How many times a figure was drawn more than <see cref="Jump"/> from where it was a frame before.</summary>
    public int Jumps { get; private set; }

    private Dictionary<LivingEntity, Drawn> drawnBefore = [];

    private readonly record struct Drawn(
        Vector2 At,
        Vector2 Body,
        Vector2 Lunge,
        Vector2 Kick,
        Vector2 Rest,
        LivingEntity? Stepping,
        object? Entry
    );

    // What a figure entered the field as: a pooled minion struck down and sent in again within one frame is the same
    // unit, but a new figure that appears where it enters, not one that moves.
    private static object? EntryOf(LivingEntity unit) => (unit as MinionObject)?.minionCard;

    /// <summary>Measures the frame just played within the strip <paramref name="name"/>, between two of its frames.</summary>
    public void Played(string name) => MeasureFrameStep(name, sameStrip: true);

    /// <summary>Melee blows that landed on one that had fallen since the swing began.</summary>
    public int BlowsOnFallen { get; private set; }

    /// <summary>Of those, the ones whose striker moved more than <see cref="Jump"/> in the frame that its blow landed.</summary>
    public int LeapsOntoFallen { get; private set; }

    // Who struck, and who struck a fallen one, in the frame just played.
    private readonly HashSet<LivingEntity> strikers = [];
    private readonly HashSet<LivingEntity> struckFallen = [];

    /// <summary>Each move of a figure over <see cref="Jump"/> in a frame, with what made it up.</summary>
    public List<string> Leaps { get; } = [];

    private void MeasureFrameStep(string name, bool sameStrip)
    {
        var before = drawnBefore;
        drawnBefore = [];
        foreach (var unit in Figures.Standing())
        {
            var drawn = new Drawn(
                unit.GetDrawnPos(),
                unit.GetMyPos(),
                unit.GetLunge(),
                unit.GetKick(),
                unit.GetDrawOffset() + unit.GetApart() + unit.GetLean(),
                unit.GetLungeTarget(),
                EntryOf(unit)
            );
            drawnBefore[unit] = drawn;
            if (!sameStrip || !before.TryGetValue(unit, out var last) || last.Entry != drawn.Entry)
                continue;
            var step = Vector2.Distance(drawn.At, last.At);
            if (step > Jump)
            {
                Jumps++;
                var blow =
                    struckFallen.Contains(unit) ? ", its blow landing on a fallen one"
                    : strikers.Contains(unit) ? ", its blow landing"
                    : "";
                if (blow.Length > 0 && last.Stepping != drawn.Stepping)
                    blow += $" on another than it stepped towards ({(last.Stepping is { } was ? Name(was) : "none")})";
                Leaps.Add($"{name}: {Name(unit)} {step:0.00} from {last.At:0.00}, {Parts(last, drawn)}{blow}");
            }
            if (step > Jump && struckFallen.Contains(unit))
                LeapsOntoFallen++;
            if (step > LargestFrameSteps.GetValueOrDefault(name).Length)
                LargestFrameSteps[name] = (step, $"{Name(unit)} from {last.At:0.00}, {Parts(last, drawn)}");
        }
        strikers.Clear();
        struckFallen.Clear();
    }

    // What made up a figure's move in a frame: its body's walk, its step into a blow, its knock and the rest of its drawing.
    private static string Parts(Drawn last, Drawn now) =>
        $"body {Vector2.Distance(now.Body, last.Body):0.00}, step {Vector2.Distance(now.Lunge, last.Lunge):0.00}, "
        + $"knock {Vector2.Distance(now.Kick, last.Kick):0.00}, glide and parting {Vector2.Distance(now.Rest, last.Rest):0.00}";
}
