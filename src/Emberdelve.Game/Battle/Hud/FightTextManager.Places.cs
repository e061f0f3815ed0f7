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

    /// <summary>Screen units that a number may be moved from its place to stand clear: to either side, up and down.</summary>
    private const float ReachAside = 240,
        ReachUp = 208,
        ReachDown = 156;

    /// <summary>Screen units between the places that are tried round a number's own.</summary>
    private const float PlaceStep = DamageText.RowHeight / 2;

    /// <summary>How much further a step down counts than one aside or up: a number reads as its hit's from above.</summary>
    private const float DownCost = 1.5f;

    /// <summary>Where a number may stand off its place, in screen units: nearest first.</summary>
    private static readonly Vector2[] PlacesNear = NearPlaces();

    private readonly FieldCover cover = new();

    /// <summary>What a number that is being placed must keep clear of: faces and covered parts near it.</summary>
    private readonly List<Rect> obstacles = [];

    /// <summary>
    /// Stands a number that has just shown where it covers no face and nothing covers it: at its place, lifted over
    /// the faces that its course would cross; where that is covered, the nearest place round its own that is clear;
    /// where none is, lifted all the same.
    /// </summary>
    private void Settle(DamageText text)
    {
        var perWorldUnit = MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var own = text.Stagger;
        var lifted = Lifted(text, perWorldUnit);
        var course = text.Course(own);
        Gather(
            new(
                course.X - ReachAside / perWorldUnit,
                course.Y - ReachDown / perWorldUnit,
                course.Width + 2 * ReachAside / perWorldUnit,
                course.Height + (ReachUp + ReachDown) / perWorldUnit
            )
        );
        var place = IsClear(course, (lifted - own) / perWorldUnit) ? lifted : Nearest(course, own, perWorldUnit);
        if (place != own)
            text.MoveAside(place);
    }

    private Vector2 Nearest(Rect course, Vector2 own, float perWorldUnit)
    {
        foreach (var place in PlacesNear)
            if (IsClear(course, place / perWorldUnit))
                return own + place;
        return Lifted(course, own, perWorldUnit);
    }

    /// <summary>Whether the course, moved by <paramref name="shift"/> world units, keeps clear of every obstacle.</summary>
    private bool IsClear(Rect course, Vector2 shift)
    {
        var moved = course with { X = course.X + shift.X, Y = course.Y + shift.Y };
        for (var i = 0; i < obstacles.Count; i++)
            if (obstacles[i].Overlaps(moved))
                return false;
        return true;
    }

    /// <summary>Gathers the faces and the covered parts of the field that lie in the window.</summary>
    private void Gather(Rect window)
    {
        obstacles.Clear();
        foreach (var parts in (ReadOnlySpan<List<Rect>>)[cover.Hud, cover.Bars])
        foreach (var part in parts)
            if (part.Overlaps(window))
                obstacles.Add(part);
        GatherFaces(UnitManager.Inst.GetPartyFigures(), window);
        GatherFaces(FightStageManager.Inst.Enemies, window);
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
            if (Meets(cover.Hud, box))
            {
                text.SetDisable();
                continue;
            }
            var lift = Math.Max(LiftOver(faces, box), LiftOver(cover.Bars, box));
            if (lift > 0)
                text.MoveAside(text.Stagger + new Vector2(0, lift * perWorldUnit));
        }
    }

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
        for (var up = -(int)(ReachDown / PlaceStep); up <= (int)(ReachUp / PlaceStep); up++)
        for (var aside = -(int)(ReachAside / PlaceStep); aside <= (int)(ReachAside / PlaceStep); aside++)
            places.Add(new(aside * PlaceStep, up * PlaceStep));
        return [.. places.OrderBy(Cost).ThenBy(place => -place.Y)];

        static float Cost(Vector2 place) =>
            place.X * place.X + (place.Y < 0 ? DownCost * DownCost : 1) * place.Y * place.Y;
    }
}
