namespace Emberdelve.Game.World;

// Where a number stands: over its point, clear of faces, of the HUD and of the bars under units.
public sealed partial class FightTextManager
{
    /// <summary>The share of a figure's height, from its top, that its face and head take.</summary>
    private const float FaceShare = 0.5f;

    /// <summary>The share of its standing height by which a figure may rise over it in a blow: a boss rears up.</summary>
    private const float Rearing = 0.25f;

    /// <summary>The shares of the head's picture, across and up, that the head and its face fill.</summary>
    private static readonly Vector2 HeadArt = new(0.6f, 0.48f);

    /// <summary>The share of the head's picture below the head's art: its chin stands over the middle.</summary>
    private const float HeadArtBelow = 0.4f;

    /// <summary>World units of air between a face and a number that rises over it.</summary>
    private const float FaceGap = 0.05f;

    /// <summary>The times a number is lifted over faces at most: each lift may bring it to another's.</summary>
    private const int FacePasses = 3;

    /// <summary>
    /// Screen units that a number may be moved from its point to stand clear: to either side, down, and up over its
    /// highest row.
    /// </summary>
    private const float ReachAside = 240,
        ReachUp = 208,
        ReachDown = 156;

    /// <summary>Screen units from a number's point up to its highest row.</summary>
    private const float RowsUp = (StackRows - 1) * DamageText.RowHeight;

    /// <summary>Screen units between the places that are tried round a number's point.</summary>
    private const float PlaceStep = DamageText.RowHeight / 2;

    /// <summary>Where a number may stand off its place, in screen units: nearest first.</summary>
    private static readonly Vector2[] PlacesNear = NearPlaces();

    private readonly FieldCover cover = new();

    /// <summary>What a number that is being placed must keep clear of: faces and covered parts near it.</summary>
    private readonly List<Rect> obstacles = [];

    /// <summary>The courses of the other numbers near one that is being placed.</summary>
    private readonly List<Rect> otherNumbers = [];

    /// <summary>
    /// Stands a number that has just shown where it covers no face, nothing covers it and it runs into no other
    /// number: at its place, lifted over the faces that its course would cross; where that is not clear, the nearest
    /// place to its point that is; where none is, the nearest clear of all but numbers; else lifted all the same.
    /// </summary>
    private void Settle(DamageText text)
    {
        var perWorldUnit = MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var own = text.Stagger;
        var lifted = Lifted(text, perWorldUnit);
        var course = text.Course(own);
        var atPoint = course with { X = course.X - own.X / perWorldUnit, Y = course.Y - own.Y / perWorldUnit };
        Gather(
            new(
                atPoint.X - ReachAside / perWorldUnit,
                atPoint.Y - ReachDown / perWorldUnit,
                atPoint.Width + 2 * ReachAside / perWorldUnit,
                atPoint.Height + (ReachUp + RowsUp + ReachDown) / perWorldUnit
            ),
            text
        );
        var place =
            IsClear(atPoint, lifted / perWorldUnit, withNumbers: true) ? lifted
            : Nearest(atPoint, perWorldUnit, withNumbers: true) is { } clear ? clear
            : Nearest(atPoint, perWorldUnit, withNumbers: false) ?? lifted;
        if (place != own)
            text.MoveAside(place);
    }

    private Vector2? Nearest(Rect atPoint, float perWorldUnit, bool withNumbers)
    {
        foreach (var place in PlacesNear)
            if (IsClear(atPoint, place / perWorldUnit, withNumbers))
                return place;
        return null;
    }

    /// <summary>Whether the course, moved by <paramref name="shift"/> world units, keeps clear of every obstacle.</summary>
    private bool IsClear(Rect course, Vector2 shift, bool withNumbers = false)
    {
        var moved = course with { X = course.X + shift.X, Y = course.Y + shift.Y };
        return !Meets(obstacles, moved) && !(withNumbers && Meets(otherNumbers, moved));
    }

    /// <summary>Gathers the faces, the covered parts of the field and the other numbers that lie in the window.</summary>
    private void Gather(Rect window, DamageText? placed = null)
    {
        obstacles.Clear();
        var hudNear = HudNear / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        foreach (var part in cover.Hud)
            if (part.Grown(hudNear) is var near && near.Overlaps(window))
                obstacles.Add(near);
        foreach (var bar in cover.Bars)
            if (bar.Overlaps(window))
                obstacles.Add(bar);
        GatherFaces(UnitManager.Inst.GetPartyFigures(), window);
        GatherFaces(FightStageManager.Inst.Enemies, window);
        otherNumbers.Clear();
        if (placed is null)
            return;
        var texts = poolingCostTexts.All;
        for (var i = 0; i < texts.Count; i++)
            if (texts[i] is { InUse: true } other && other != placed && other.Course() is var course)
                if (course.Overlaps(window))
                    otherNumbers.Add(course);
    }

    private void GatherFaces(IReadOnlyList<LivingEntity> units, Rect window)
    {
        for (var i = 0; i < units.Count; i++)
            if (units[i] is { isAlive: true, Node.IsShown: true } unit and not RockUnit && Face(unit) is var face)
                if (face.Overlaps(window))
                    obstacles.Add(face);
    }

    private static Vector2 Lifted(DamageText text, float perWorldUnit) =>
        Lifted(text.Course(text.Stagger), text.Stagger, perWorldUnit);

    /// <summary>
    /// The offset that lifts a number whose course would cross a face on the field (a rock has none), its own unit's
    /// or a neighbour's, until it rises over the highest of them.
    /// </summary>
    private static Vector2 Lifted(Rect course, Vector2 own, float perWorldUnit)
    {
        var offset = own;
        for (var pass = 0; pass < FacePasses; pass++)
        {
            var moved = course with { Y = course.Y + (offset.Y - own.Y) / perWorldUnit };
            var lift = Math.Max(
                LiftOver(UnitManager.Inst.GetPartyFigures(), moved),
                LiftOver(FightStageManager.Inst.Enemies, moved)
            );
            if (lift <= 0)
                break;
            offset.Y += lift * perWorldUnit;
        }
        return offset;
    }

    private static float LiftOver(IReadOnlyList<LivingEntity> units, Rect course)
    {
        var lift = 0f;
        for (var i = 0; i < units.Count; i++)
            if (
                units[i] is { isAlive: true, Node.IsShown: true } unit and not RockUnit
                && Face(unit) is var face
                && face.Overlaps(course)
            )
                lift = Math.Max(lift, face.Top + FaceGap - course.Bottom);
        return lift;
    }

    /// <summary>
    /// Where a figure's face is drawn. A humanoid's is where its pose carries its head, in the middle of the head's
    /// picture, which leaves room round the art for any hair or helmet. Any other figure's is the upper part of its
    /// standing figure, as wide as it may reach to either side and as high as it rears in its blows.
    /// </summary>
    private static Rect Face(LivingEntity unit)
    {
        if (unit is HumanoidUnit humanoid)
        {
            var head = humanoid.GetHeroBody().GetHeadBounds();
            return new(
                head.Center.X - HeadArt.X * head.Width / 2,
                head.Bottom + HeadArtBelow * head.Height,
                HeadArt.X * head.Width,
                HeadArt.Y * head.Height
            );
        }
        var (feet, size) = (unit.GetDrawnPos(), unit.GetFigureSize());
        return new(feet.X - size.X / 2, feet.Y + size.Y * (1 - FaceShare), size.X, size.Y * (FaceShare + Rearing));
    }

    /// <summary>
    /// Keeps the numbers that show clear as the field moves under them: one that a face or a bar comes under rises
    /// over it, and one that the view carries under the HUD, where it cannot be read, goes.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var texts = poolingCostTexts.All;
        var faced = false;
        var perWorldUnit = 0f;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            // A number shows from the moment it is given, its short delay only holds back its rise.
            if (!text.InUse)
                continue;
            if (!faced)
            {
                (faced, perWorldUnit) = (true, MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit);
                GatherFaces();
            }
            var box = text.Box;
            var lift = Math.Max(LiftOver(faces, box), LiftOver(cover.Bars, box));
            if (lift > 0)
                text.MoveAside(text.Stagger + new Vector2(0, lift * perWorldUnit));
            // The view may still move in this frame, after this look: what comes near the HUD goes.
            if (Meets(cover.Hud, text.Course().Grown(HudNear / perWorldUnit)))
                text.SetDisable();
        }
    }

    /// <summary>Screen units from the HUD within which a showing number goes, as the view carries it there.</summary>
    private const float HudNear = 12;

    /// <summary>The faces on the field in this frame.</summary>
    private readonly List<Rect> faces = [];

    private void GatherFaces()
    {
        faces.Clear();
        foreach (
            var units in (ReadOnlySpan<IReadOnlyList<LivingEntity>>)
                [UnitManager.Inst.GetPartyFigures(), FightStageManager.Inst.Enemies]
        )
            for (var i = 0; i < units.Count; i++)
                if (units[i] is { isAlive: true, Node.IsShown: true } unit and not RockUnit)
                    faces.Add(Face(unit));
    }

    private static bool Meets(List<Rect> parts, Rect box)
    {
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Overlaps(box))
                return true;
        return false;
    }

    private static float LiftOver(List<Rect> parts, Rect box)
    {
        var lift = 0f;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Overlaps(box))
                lift = Math.Max(lift, parts[i].Top + FaceGap - box.Bottom);
        return lift;
    }

    private static Vector2[] NearPlaces()
    {
        var places = new List<Vector2>();
        for (var up = -(int)(ReachDown / PlaceStep); up <= (int)((ReachUp + RowsUp) / PlaceStep); up++)
        for (var aside = -(int)(ReachAside / PlaceStep); aside <= (int)(ReachAside / PlaceStep); aside++)
            places.Add(new(aside * PlaceStep, up * PlaceStep));
        // Of places equally near, the higher: a number reads as its hit's from above.
        return [.. places.OrderBy(place => place.LengthSquared()).ThenBy(place => -place.Y)];
    }
}
