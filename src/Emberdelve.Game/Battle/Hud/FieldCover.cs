namespace Emberdelve.Game.World;

/// <summary>
/// What the interface draws over the field, where a floating number would be hidden or would hide it: the pictures of
/// the HUD's bars, buttons and panels, and the health bars under units. In world units as the view stands, gathered
/// again when the frame or the view changes.
/// </summary>
public sealed class FieldCover
{
    /// <summary>A picture fainter than this lets the field show through.</summary>
    private const float SeeThrough = 0.5f;

    /// <summary>A box faded below this has all but gone.</summary>
    private const float FadedOut = 0.3f;

    /// <summary>A picture larger than this share of the screen is a backdrop or a shade, not a part of the HUD.</summary>
    private const float Backdrop = 0.5f;

    private readonly List<Rect> hud = [];
    private readonly List<Rect> bars = [];

    /// <summary>The HUD's pictures on the screen, looked at again only now and then: the HUD seldom moves.</summary>
    private readonly List<Rect> hudOnScreen = [];
    private readonly List<Rect> barsOnScreen = [];

    /// <summary>Frames between two looks at where the HUD's pictures are, each of which may lay the HUD out.</summary>
    private const int HudLookFrames = 15;

    private long hudLookedAt = long.MinValue / 2;

    /// <summary>The frame, and where the view stood and how near, when the parts were gathered.</summary>
    private (long Frame, Vector2 View, float Scale) gatheredIn = (-1, default, 0);

    /// <summary>How many times the parts were gathered: it changes whenever they may have.</summary>
    public int Gatherings { get; private set; }

    /// <summary><see cref="Gatherings"/> once the parts of this frame, as the view now stands, are gathered.</summary>
    public int GatheringNow
    {
        get
        {
            GatherOnce();
            return Gatherings;
        }
    }

    /// <summary>The parts of the field that the HUD covers in this frame.</summary>
    public List<Rect> Hud
    {
        get
        {
            GatherOnce();
            return hud;
        }
    }

    /// <summary>The health bars under units in this frame, with the icons of their buffs and nerfs.</summary>
    public List<Rect> Bars
    {
        get
        {
            GatherOnce();
            return bars;
        }
    }

    private void GatherOnce()
    {
        // The view moves late in a frame, and the parts with it.
        var camera = MainCamera.Inst.GetCamera();
        var now = (Time.FrameCount, camera.Node.Position, camera.ScreenUnitsPerWorldUnit);
        if (gatheredIn == now)
            return;
        if (gatheredIn.Frame != now.FrameCount)
        {
            if (now.FrameCount - hudLookedAt >= HudLookFrames || now.FrameCount < hudLookedAt)
            {
                hudLookedAt = now.FrameCount;
                hudOnScreen.Clear();
                foreach (var layer in FightHud.OverFieldLayers)
                    Gather(hudOnScreen, layer, null);
            }
            GatherBars();
        }
        else
            BarGatherings++;
        gatheredIn = now;
        Gatherings++;
        InWorld(hudOnScreen, hud, camera);
        InWorld(barsOnScreen, bars, camera);
    }

    /// <summary>How many times the bars were gathered: it changes whenever they may have, with the parts or alone.</summary>
    public int BarGatherings { get; private set; }

    /// <summary>
    /// Gathers the bars again, in this frame too: the figures, and the bars under them, have moved since the parts were
    /// gathered. The HUD stays as it was gathered.
    /// </summary>
    public void FiguresMoved()
    {
        GatherOnce();
        GatherBars();
        InWorld(barsOnScreen, bars, MainCamera.Inst.GetCamera());
    }

    private void GatherBars()
    {
        barsOnScreen.Clear();
        BarGatherings++;
        if (FightUIManager.Inst is not { } fight)
            return;
        // A bar follows its unit only late in the frame: it is put where its unit is drawn now, so that what is placed
        // against it is placed against the bar as it will be drawn.
        fight.PlaceStatusBoxes();
        Gather(barsOnScreen, fight.StatusBoxHead, null);
    }

    private static void InWorld(List<Rect> onScreen, List<Rect> inWorld, Camera camera)
    {
        inWorld.Clear();
        foreach (var rect in onScreen)
            inWorld.Add(Rect.FromCorners(camera.ScreenToWorld(rect.Min), camera.ScreenToWorld(rect.Max)));
    }

    /// <summary>Adds each shown picture that does not lie inside a picture that holds it, which is already added.</summary>
    private static void Gather(List<Rect> parts, Box box, Rect? holder)
    {
        if (!box.Visible || box.Opacity < FadedOut)
            return;
        if (box is Image { Enabled: true, Alpha: > SeeThrough } image && (image.IsPlain || image.Sprite is not null))
        {
            var rect = image.ScreenRect;
            if (
                rect.Width * rect.Height < Backdrop * Screen.Size.X * Screen.Size.Y
                && !(holder is { } outer && outer.Contains(rect))
            )
            {
                parts.Add(rect);
                holder = rect;
            }
        }
        var children = box.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is Box child)
                Gather(parts, child, holder);
    }
}
