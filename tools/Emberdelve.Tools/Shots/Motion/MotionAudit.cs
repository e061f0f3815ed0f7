namespace Emberdelve.Tools;

/// <summary>
/// Looks over frames of a fight in motion for what a player would see as wrong: figures drawn into each other, a figure
/// drawn behind one that stands lower, a melee blow struck from out of reach, and a number on a face or under the HUD.
/// Everything is read from the game's own state in each frame.
/// </summary>
public sealed partial class MotionAudit
{
    public const string BodiesOverlapping = "bodies_overlapping";
    public const string DepthOrder = "depth_order";
    public const string BlowOutOfReach = "blow_out_of_reach";
    public const string NumberOverFace = "number_over_face";

    /// <summary>A frame in which the boss, or the hero's target, is not wholly in the view.</summary>
    public const string TargetOffScreen = "target_off_screen";

    /// <summary>A melee member close enough to strike its target whose figure is drawn well off the target's.</summary>
    public const string MemberOffFight = "member_off_fight";

    public static readonly string[] Kinds =
    [
        BodiesOverlapping,
        DepthOrder,
        BlowOutOfReach,
        NumberOverFace,
        TargetOffScreen,
        MemberOffFight,
    ];

    /// <summary>The share of the smaller figure that another may cover before the two read as one heap.</summary>
    private const float OverlapShare = 0.2f;

    /// <summary>World units by which two figures must overlap, across and up, before their order is seen.</summary>
    private const float SeenOverlap = 0.08f;

    /// <summary>World units by which one figure's feet must stand lower than another's to be drawn in front of it.</summary>
    private const float Lower = 0.12f;

    /// <summary>World units of air between weapon or body and the target that still read as a blow that meets it.</summary>
    private const float Touch = 0.15f;

    /// <summary>The share of a figure's width that a minion's blow reaches beyond its body.</summary>
    private const float MinionArm = 0.25f;

    /// <summary>Screen units by which a number may touch the HUD.</summary>
    private const float HudSlack = 4;

    /// <summary>A box larger than this share of the screen is a backdrop or a shade, not the HUD.</summary>
    private const float Backdrop = 0.5f;

    private const float Faint = 0.3f;

    /// <summary>
    /// World units beyond its range within which a melee member's body counts as at its target: the distance at which
    /// the game draws it in a slot round the target.
    /// </summary>
    private const float Closing = 0.75f;

    /// <summary>World units between a striking member's figure and its target's above which it reads as off the fight.</summary>
    private const float OffFightGap = 1;

    private readonly Figures figures = new();
    private readonly Dictionary<string, int> counts = Kinds.ToDictionary(kind => kind, _ => 0);
    private readonly List<string> blows = [];
    private FightStageManager? watched;
    private string? strip;

    /// <summary>The shortest that the hero is drawn in each strip, in pixels of a window 960 pixels high.</summary>
    public Dictionary<string, float> HeroHeights { get; } = [];

    public IReadOnlyDictionary<string, int> Counts => counts;

    /// <summary>Audits the frame that is showing, as frame <paramref name="index"/> of the strip <paramref name="name"/>.</summary>
    public List<string> Frame(string name, int index)
    {
        List<string> faults = [];
        var sameStrip = strip == name && index > 0;
        if (sameStrip)
            faults.AddRange(blows);
        strip = name;
        blows.Clear();
        Watch();

        var standing = Figures
            .Standing()
            .Select(unit => (Unit: unit, Box: figures.Of(unit)))
            .Where(entry => entry.Box is not null)
            .Select(entry => (entry.Unit, Box: entry.Box!.Value))
            .ToList();
        foreach (var (i, j) in Pairs(standing.Count))
            faults.AddRange(Between(standing[i], standing[j]));
        faults.AddRange(Numbers(standing));
        faults.AddRange(OffScreen(sameStrip));
        faults.AddRange(OffFight(standing));
        MeasureHero(name, standing);
        MeasureSteps(name, sameStrip, standing);
        MeasureFrameStep(name, sameStrip);

        foreach (var fault in faults)
            counts[fault[..fault.IndexOf(' ')]]++;
        return [.. faults.Select(fault => $"{name}[{index}] {fault}")];
    }

    private static IEnumerable<(int, int)> Pairs(int count)
    {
        for (var i = 0; i < count; i++)
        for (var j = i + 1; j < count; j++)
            yield return (i, j);
    }

    private static IEnumerable<string> Between((LivingEntity Unit, Rect Box) a, (LivingEntity Unit, Rect Box) b)
    {
        var shared = a.Box.Intersect(b.Box);
        if (shared.Width <= SeenOverlap || shared.Height <= SeenOverlap)
            yield break;
        var smaller = Math.Min(Area(a.Box), Area(b.Box));
        if (Area(shared) > OverlapShare * smaller)
            yield return $"{BodiesOverlapping} {Name(a.Unit)} and {Name(b.Unit)} share {Area(shared) / smaller:P0}";
        var (low, high) = a.Box.Bottom < b.Box.Bottom ? (a, b) : (b, a);
        if (high.Box.Bottom - low.Box.Bottom > Lower && low.Unit.GetDrawOrder() <= high.Unit.GetDrawOrder())
            yield return $"{DepthOrder} {Name(low.Unit)} stands lower than {Name(high.Unit)} but is drawn behind it";
    }

    private IEnumerable<string> Numbers(List<(LivingEntity Unit, Rect Box)> standing)
    {
        if (FightTextManager.Inst is null || MainCamera.Inst is null)
            yield break;
        var camera = MainCamera.Inst.GetCamera();
        var hud = Hud().ToList();
        foreach (var text in FightTextManager.Inst.ShowingTexts)
        {
            if (text.Age < 0 || text.myText.Color.A < Faint || string.IsNullOrWhiteSpace(text.myText.Text))
                continue;
            var box = Rect.FromCenter(text.Node.Position, text.myText.Size * text.Node.Scale * new Vector2(1, 0.8f));
            var face = standing.FirstOrDefault(entry =>
                entry.Unit is not RockUnit
                && Figures.Face(entry.Box, entry.Unit).Intersect(box) is { Width: > SeenOverlap, Height: > SeenOverlap }
            );
            if (face.Unit is not null)
                yield return $"{NumberOverFace} \"{text.myText.Text}\" on the face of {Name(face.Unit)}";
            var onScreen = Rect.FromCorners(camera.WorldToScreen(box.Min), camera.WorldToScreen(box.Max));
            if (
                hud.FirstOrDefault(part =>
                    part.Rect.Intersect(onScreen) is { Width: > HudSlack, Height: > HudSlack }
                ) is
                { Path: { } under }
            )
                yield return $"{NumberOverFace} \"{text.myText.Text}\" under {under}";
        }
    }

    /// <summary>The opaque pictures of the interface, which are drawn over the field.</summary>
    private static IEnumerable<(Rect Rect, string Path)> Hud()
    {
        var screen = Screen.Size.X * Screen.Size.Y;
        foreach (var canvas in UserInterface.Canvases)
        foreach (var image in Shown(canvas).OfType<Image>())
            if (
                image is { Enabled: true, Alpha: > 0.5f }
                && (image.IsPlain || image.Sprite is not null)
                && Area(image.ScreenRect) < Backdrop * screen
            )
                yield return (image.ScreenRect, image.Path);
    }

    private static IEnumerable<Box> Shown(Box box)
    {
        if (!box.Visible || box.Opacity < Faint)
            yield break;
        yield return box;
        foreach (var child in box.Children.OfType<Box>())
        foreach (var below in Shown(child))
            yield return below;
    }

    /// <param name="sameStrip">True if the frame before was the strip's last one, 100 ms ago.</param>
    private IEnumerable<string> OffScreen(bool sameStrip)
    {
        if (MainCamera.Inst is null || UnitManager.Inst is not { } party || !party.HasHero())
            yield break;
        var camera = MainCamera.Inst.GetCamera();
        var view = Rect.FromCenter(camera.Node.Position, camera.ViewSize);
        var fight = DungeonManager.Inst;
        LivingEntity?[] watchedUnits =
        [
            fight?.roundBossMinion,
            fight?.roundLadderHero,
            fight?.bossRockObject,
            party.playerHero.automoveTarget,
        ];
        var watched = watchedUnits.OfType<LivingEntity>().ToHashSet();
        var before = watchedBefore;
        watchedBefore = watched;
        foreach (var unit in watched)
            // One watched since the last frame, as when the hero turns to another target, the view pans to: it could
            // only be in the view already were the view to cut to it.
            if (
                unit is { isAlive: true, Node.IsShown: true }
                && !(sameStrip && !before.Contains(unit))
                && figures.Of(unit) is { } box
                && !view.Contains(box)
            )
                yield return $"{TargetOffScreen} {Name(unit)} at {box} outside the view {view}";
    }

    /// <summary>The units that the view was to keep in the frame before.</summary>
    private HashSet<LivingEntity> watchedBefore = [];

    private static IEnumerable<string> OffFight(List<(LivingEntity Unit, Rect Box)> standing)
    {
        foreach (var (unit, box) in standing)
            if (
                unit is PartyUnit member
                && member.GetHeroBody().IsMelee()
                && member.automoveTarget is { isAlive: true, Node.IsShown: true } target
                && Vector2.Distance(member.GetMyPos(), target.GetMyPos()) <= member.GetAttackRange() + Closing
                && standing.FirstOrDefault(entry => entry.Unit == target) is { Unit: not null } struck
                && Gap(box, struck.Box) is var gap and > OffFightGap
            )
                yield return $"{MemberOffFight} {Name(unit)} stands {gap:0.00} world units off {Name(target)}"
                    + (
                        member.GetLungeTarget() is { isAlive: false } fallen
                            ? $", its swing at {Name(fallen)} unfinished"
                            : ""
                    );
    }

    private void MeasureHero(string name, List<(LivingEntity Unit, Rect Box)> standing)
    {
        if (
            MainCamera.Inst is null
            || standing.FirstOrDefault(entry => entry.Unit is HeroObject) is not { Unit: not null } hero
        )
            return;
        // 960 pixels show the screen's 2000 units.
        var pixels =
            figures.Height(hero.Unit)!.Value
            * MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit
            * 960
            / Screen.Size.Y;
        HeroHeights[name] = Math.Min(HeroHeights.GetValueOrDefault(name, float.MaxValue), pixels);
    }

    /// <summary>Listens for melee blows on the field of the game that is running.</summary>
    private void Watch()
    {
        if (FightStageManager.Inst == watched)
            return;
        if (watched is not null)
            watched.MeleeBlowLanded -= OnBlow;
        watched = FightStageManager.Inst;
        if (watched is not null)
            watched.MeleeBlowLanded += OnBlow;
    }

    private void OnBlow(LivingEntity striker, LivingEntity target)
    {
        strikers.Add(striker);
        if (!target.isAlive)
        {
            BlowsOnFallen++;
            struckFallen.Add(striker);
        }
        if (figures.Of(striker) is not { } body || figures.Of(target) is not { } struck)
            return;
        var reach = striker is HumanoidUnit humanoid
            ? Weapon(humanoid) is { } blade
                ? body.Union(blade)
                : body
            : body.Grown(body.Width * MinionArm);
        if (!reach.Grown(Touch).Overlaps(struck))
            blows.Add(
                $"{BlowOutOfReach} {Name(striker)} strikes {Name(target)} {Gap(reach, struck):0.00} world units away"
            );
    }

    private static Rect? Weapon(HumanoidUnit unit) =>
        unit.GetHeroBody()
            .weaponObject.Node.GetAllBelow<SpriteRenderer>()
            .FirstOrDefault(blade => blade is { Enabled: true, Sprite: not null })
            ?.Bounds;

    private static float Gap(Rect a, Rect b)
    {
        var across = Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right));
        var up = Math.Max(0, Math.Max(a.Bottom - b.Top, b.Bottom - a.Top));
        return MathF.Sqrt(across * across + up * up);
    }

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    private static string Name(LivingEntity unit) =>
        $"{unit.GetType().Name}({unit.Node.Name}@{unit.GetDrawnPos():0.0})";
}
