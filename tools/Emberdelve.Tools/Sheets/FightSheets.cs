/*
 * Stages small fights and photographs them as strips, one row for each clip, skill, boss pattern
 * or steering run. Each source of cells sets up its own arena through Stage, and Capture takes the
 * pictures. Clips poses the figures directly, while the others let the game play and have Moments
 * capture it at fixed times. An arena has to stay alive until its last picture is taken.
 */
namespace Emberdelve.Tools;

/// <summary>Strips of the fight in action: each weapon's attacks, each skill, and each boss pattern.</summary>
public sealed class FightSheets : ISheetSource
{
    /// <summary>
    /// Matches the eight entries of each array of moments below, so that a strip fills exactly one
    /// row. An array of another length would push the following strips out of line.
    /// </summary>
    private const int Columns = 8;
    private const int CellSize = 190;
    private static readonly Color Ground = Color.FromHex("#6f9a55");
    private static readonly float[] SkillMoments = [0.12f, 0.22f, 0.32f, 0.42f, 0.55f, 0.75f, 1.2f, 1.8f];
    private static readonly float[] PatternMoments = [0.3f, 0.8f, 1.3f, 1.6f, 2, 2.6f, 3.3f, 4.2f];
    private static readonly float[] ClipShares = [0, 0.14f, 0.27f, 0.35f, 0.42f, 0.5f, 0.65f, 0.85f];

    public IEnumerable<Sheet> Sheets =>
        [
            Strips("clips", Clips),
            Strips("skills-in-action", () => Enum.GetValues<SkillIndex>().SelectMany(Skill)),
            Strips("boss-patterns", () => Enum.GetValues<MinionSkillType>().SelectMany(Pattern)),
            Strips("steering", Steering),
        ];

    /// <summary>
    /// The cells come as a function, so no arena is set up until a sheet asks for its pictures.
    /// </summary>
    private static Sheet Strips(string name, Func<IEnumerable<(string, Bitmap)>> cells) =>
        new(name, cells)
        {
            CellSize = CellSize,
            Columns = Columns,
            RowsPerPage = 9,
        };

    private static IEnumerable<(string, Bitmap)> Clips()
    {
        using var arena = Stage(viewWidth: 2.6f, centre: new(0.1f, 0.75f));
        var figures = Enum.GetValues<ClassType>().Select(knight => arena.Enlist(knight, level: 1)).ToList();
        var set = arena.Hero.heroBody.ani.Set;
        var attacks = set.States[Enums.ANI_DEFAULTATTACK].Clip;
        // Each knight shows the attack clips of the weapon on their card, and the hero shows the
        // set's clips that have no Like. The knights come first and DistinctBy keeps the first of
        // each name, so an attack is shown with its own weapon rather than the hero's.
        var shown = figures
            .Select(knight =>
                (Unit: (PartyUnit)knight, Choice: attacks.Options[(int)knight.knightCard.GetWeaponType()].Choice)
            )
            .SelectMany(pair => pair.Choice.ClipNames.Select(clip => (pair.Unit, Clip: clip)))
            .Concat(
                set.Clips.Where(clip => clip.Value.Like is null)
                    .Select(clip => (Unit: (PartyUnit)arena.Hero, Clip: clip.Key))
            )
            .DistinctBy(pair => pair.Clip);
        foreach (var (unit, clip) in shown)
        {
            // All the figures share one arena, so the rest of the team is hidden and the one to be
            // shown is moved to the hero's place, at which the camera was aimed.
            foreach (var other in UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER))
                other.Node.Visible = other == unit;
            unit.UpdatePosition(arena.Hero.GetMyPos());
            foreach (var share in ClipShares)
            {
                var time = share * set.Clips[clip].Length;
                unit.heroBody.ani.Pose(clip, time);
                // A pose is set for a single moment, so the hand sorting events up to then are
                // passed on here. At half of a 0.8 s clip these are the ones at 0.4 s or earlier.
                foreach (
                    var passed in set.Clips[clip]
                        .Events.Where(e => e.Name == nameof(HeroBody.SetHandSortingType) && e.Time <= time)
                )
                    unit.heroBody.eventHandler.Receive(passed);
                yield return (share == 0 ? clip : $"{share:P0}", Capture());
            }
        }
    }

    private static IEnumerable<(string, Bitmap)> Skill(SkillIndex skill)
    {
        using var arena = Stage(viewWidth: 8, centre: new(1, 0.5f));
        foreach (var place in (Vector2[])[new(1.2f, 0), new(2.2f, 1), new(2.6f, -1), new(-1.8f, 1.2f), new(0.2f, -2)])
            arena.Dummy(place);
        // The hero is shown only if Cast returns the hero. The cast also comes before Moments
        // reads the clock, so the times on the labels count from it.
        arena.Hero.Node.Visible = arena.Cast(skill) == arena.Hero;
        // Copying into a list takes all the pictures now. Returned lazily, they would be taken
        // only after the arena had been disposed of. The two methods below do the same.
        return [.. Moments(arena, skill.ToString(), SkillMoments)];
    }

    private static IEnumerable<(string, Bitmap)> Pattern(MinionSkillType pattern)
    {
        using var arena = Stage(viewWidth: 14, centre: new(2, 0.5f));
        // The hero has to last until the final picture, 4.2 s after the pattern begins.
        arena.Hero.UpdateHp(Arena.Endless);
        arena.Dummy(new(4, 0), EnemyLevelType.BOSS).Cast(pattern);
        return [.. Moments(arena, pattern.ToString(), PatternMoments)];
    }

    // A minion finds its way round a wall to the hero, with the weights of its eight directions drawn.
    private static IEnumerable<(string, Bitmap)> Steering()
    {
        using var arena = Stage(viewWidth: 8, centre: new(2, 0));
        arena.Hero.UpdateHp(Arena.Endless);
        var wall = Scenes.Root.AddChild("Wall", arena.Hero.GetMyPos() + new Vector2(2, 0));
        // The collider is what stands in the way and the fan only draws it. Its corners lie at
        // half the box's size, 0.3 and 1.2, so the two must be changed together.
        wall.Add(new Collider(Shape.Box(new(0.6f, 2.4f)), Layers.Wall));
        wall.Add(new FanRenderer(FieldOrder.Ground) { Color = Color.FromHex("#3b3340") })
            .Points.AddRange([new(-0.3f, -1.2f), new(0.3f, -1.2f), new(0.3f, 1.2f), new(-0.3f, 1.2f)]);
        var minion = arena.Spawn(new(4, 0.3f));
        minion.Node.Get<AIBehaviours>()!.showGizmo = true;
        return [.. Moments(arena, "steering", PatternMoments)];
    }

    private static IEnumerable<(string, Bitmap)> Moments(Arena arena, string name, float[] moments)
    {
        // Times are relative to this start, as setting up the arena may already have moved the
        // clock. With a start of 5 s, the moment 0.3 is captured once the clock reaches 5.3 s.
        var start = Time.Now;
        foreach (var moment in moments)
        {
            arena.Game.PlayUntil(() => Time.Now >= start + moment);
            yield return (moment == moments[0] ? name : $"{moment:0.00} s", Capture());
        }
    }

    private static Arena Stage(float viewWidth, Vector2 centre)
    {
        // This must be set before the arena is made, so that its game is created with presenting
        // on. The other defaults stay as they are.
        GameDriver.Defaults = GameDriver.Defaults with { IsPresenting = true };
        var arena = new Arena();
        // Half the view's height, from half its width and the shape of the screen. On a screen
        // twice as high as wide, a width of 8 gives 8, for a view 16 high.
        var size = viewWidth / 2 * Screen.Size.Y / Screen.Size.X;
        var camera = new Camera
        {
            OrthographicSize = size,
            Background = Ground,
            Order = int.MaxValue,
        };
        Scenes.Root.AddChild("Camera", arena.Hero.GetMyPos() + centre).Add(camera);
        return arena;
    }

    /// <summary>
    /// Cuts a square as wide as the screen from its middle and scales it to 380 pixels, twice the
    /// cell size. A screen 1,000 wide gives a scale of 0.38.
    /// </summary>
    private static Bitmap Capture() =>
        Studio.Capture(Rect.FromCenter(Screen.Size / 2, new(Screen.Size.X)), 2 * CellSize / Screen.Size.X);
}
