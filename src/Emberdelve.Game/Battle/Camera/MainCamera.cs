using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The view of the field. It chases the hero or a boss, and keeps them clear of the bottom panels.</summary>
public sealed class MainCamera : Component
{
    /// <summary>World units a second.</summary>
    private const float fieldCamSpd = 7;
    private const float RushSpeed = 100 * fieldCamSpd;

    // Half the view's height, in world units. The field is framed close, so that the hero spans about an eighth of the
    // screen's width and a figure reads at a glance; the duels keep their tighter framing in the same proportion.
    private const float fieldOrthoDefault = 8.4f,
        ladderOrtho = 5.6f,
        timerLadderOrtho = 7.5f;

    /// <summary>The share of the view that is left when the camera closes in on a beaten boss or duellist.</summary>
    private const float CloseInShare = 0.72f;

    /// <summary>Seconds of the close-in.</summary>
    private const float CloseInSeconds = 1.2f;

    /// <summary>World units left round the hero's target, across and under it, and over its head for its numbers.</summary>
    private const float TargetMarginX = 0.3f,
        TargetMarginBelow = 0.3f,
        NumberRoom = 1.2f;

    /// <summary>The share of the view, from its top, that the HUD of a fight covers: the player's tile and the panel.</summary>
    private const float HudShare = 0.25f;

    /// <summary>The share of the view, from its bottom, that the party's columns and the skill bar cover.</summary>
    private const float BottomHudShare = 0.25f;

    /// <summary>Seconds in which the chasing view would close the gap to where it should be, were it not to slow down.</summary>
    private const float CatchUpSeconds = 0.12f;

    /// <summary>World units left round the hero when the view leans towards its target.</summary>
    private const float HeroMargin = 0.6f;

    /// <summary>World units that an open panel lifts the hero, on top of its share of the panel's height.</summary>
    private const float PanelLift = 3;

    private readonly Camera myCam = new()
    {
        OrthographicSize = fieldOrthoDefault,
        Background = Color.FromHex("#5f9e4e"),
    };
    private HeroObject? targetTp;
    private Node? bossTargeting;
    private Vector2 tempTargetPos;

    /// <summary>The height of the open bottom panel, in screen units.</summary>
    private float? panelHeight;
    private float rushSecondsLeft;

    public static MainCamera Inst { get; private set; } = null!;

    public MainCameraMode camMode { get; private set; }

    /// <summary>From the watched point to the middle of the view.</summary>
    private Vector2 currentTargetPos =>
        panelHeight is { } height
            ? new(0, -0.25f * height / myCam.ScreenUnitsPerWorldUnit - PanelLift)
            : new(0, -0.5f * Enums.DownBarHeight / myCam.ScreenUnitsPerWorldUnit);

    public Camera GetCamera() => myCam;

    public Vector2 GetCamPos() => Node.Position;

    public float ScreenX() => myCam.ViewSize.X;

    public float ScreenY() => myCam.ViewSize.Y;

    public Vector2 GetFieldTargetPos(Vector2 point) => point + currentTargetPos;

    public void ShakeCamera()
    {
        var lens = myCam.Node;
        Tween
            .Shake(
                () => lens.LocalPosition,
                place => lens.LocalPosition = place,
                Vector2.One,
                seconds: 1,
                vibration: 30
            )
            .OnComplete(() => lens.LocalPosition = Vector2.Zero);
    }

    /// <summary>A small, short shake: a boss's blow lands.</summary>
    public void ShakeLightly()
    {
        var lens = myCam.Node;
        if (Tween.IsTweening(lens))
            return;
        Tween
            .Shake(
                () => lens.LocalPosition,
                place => lens.LocalPosition = place,
                new Vector2(LightShake),
                seconds: LightShakeSeconds,
                vibration: 24
            )
            .On(lens)
            .OnComplete(() => lens.LocalPosition = Vector2.Zero);
    }

    /// <summary>World units and seconds of the shake of a boss's blow.</summary>
    private const float LightShake = 0.12f,
        LightShakeSeconds = 0.18f;

    public void SetTargetTp(HeroObject? hero) =>
        (targetTp, camMode) = (hero, hero is null ? MainCameraMode.NONE : MainCameraMode.FOLLOW_HERO);

    /// <summary>Stops the camera where it is.</summary>
    public void SetCurrentPositionTargeting() => SetTargetTp(null);

    public void SetCamMode(MainCameraMode mode) => camMode = mode;

    public void SetBossTargeting(Node boss) => (bossTargeting, camMode) = (boss, MainCameraMode.BOSS);

    public void SetBossTargetingOff() => (bossTargeting, camMode) = (null, MainCameraMode.FOLLOW_HERO);

    /// <summary>Pins the view to a point.</summary>
    public void SetTargetPos(Vector2 point)
    {
        (tempTargetPos, camMode) = (point, MainCameraMode.TARGET_POS);
        SetPosition(point + currentTargetPos);
    }

    public void SetPosition(Vector2 point) => Node.Position = point;

    /// <summary>Draws the view in on what it watches, for the moments before a win's result.</summary>
    public void CloseIn()
    {
        Tween.Kill(myCam);
        var from = myCam.OrthographicSize;
        Tween
            .Float(from, from * CloseInShare, CloseInSeconds, size => myCam.OrthographicSize = size)
            .Eased(Ease.OutCubic)
            .On(myCam);
    }

    public void SetOrthoSize(DungeonType dungeonType)
    {
        Tween.Kill(myCam);
        myCam.OrthographicSize = dungeonType switch
        {
            DungeonType.TIMER_LADDER_DUNGEON => timerLadderOrtho,
            DungeonType.LADDER_DUNGEON => ladderOrtho,
            _ => fieldOrthoDefault,
        };
    }

    /// <summary>Frames the field above a bottom panel that opens or closes.</summary>
    public void SetCamPos(float duration, float height, bool isOpen, bool skipAni)
    {
        panelHeight = isOpen && !skipAni ? height : null;
        if (!skipAni)
            SpeedUp(duration);
    }

    public void SpeedUp(float seconds) => rushSecondsLeft = seconds;

    /// <param name="forceUpdate">Jump onto the hero, rather than chase it.</param>
    public void UpdateFieldCamera(bool forceUpdate = false)
    {
        if (targetTp is null)
            return;
        switch (camMode)
        {
            case MainCameraMode.TARGET_POS:
                SetPosition(Framed(tempTargetPos, targetTp) + currentTargetPos);
                break;
            case MainCameraMode.BOSS when bossTargeting is { IsDestroyed: false }:
                Chase(bossTargeting.Position, 2 * fieldCamSpd);
                break;
            case MainCameraMode.FOLLOW_HERO when forceUpdate:
                SetPosition(targetTp.GetMyPos() + currentTargetPos);
                break;
            case MainCameraMode.FOLLOW_HERO:
                Chase(Framed(targetTp.GetMyPos(), targetTp), fieldCamSpd);
                break;
        }
    }

    protected override void OnAttach() => Node.AddOnChild(myCam);

    protected override void OnWake() => Inst = this;

    protected override void OnLateUpdate()
    {
        UpdateFieldCamera();
        rushSecondsLeft = Math.Max(0, rushSecondsLeft - Time.Delta);
    }

    /// <summary>
    /// The point to watch: the one given, moved no more than it takes to keep the boss or the hero's target in the view
    /// too, with room over its head for its numbers under the HUD, while the hero stays in it.
    /// </summary>
    private Vector2 Framed(Vector2 watched, HeroObject hero)
    {
        var heroAt = hero.GetDrawnPos();
        var fight = DungeonManager.Inst;
        LivingEntity? target =
            fight?.roundBossMinion is { isAlive: true } boss ? boss
            : fight?.roundLadderHero is { isAlive: true } rival ? rival
            : fight?.bossRockObject is { isAlive: true } rock ? rock
            : hero.automoveTarget is { isAlive: true } chased ? chased
            : null;
        if (target is null || GameManager.Inst.dungeonType == DungeonType.TOWN)
            return watched;
        var half = myCam.ViewSize / 2;
        // The box of its picture holds all of the figure, wherever the art leans.
        var figure = target.GetBodyRenderer().Bounds;
        var centre = watched + currentTargetPos;
        var x = Fit(centre.X, figure.Left - TargetMarginX, figure.Right + TargetMarginX, half.X);
        var above = NumberRoom + HudShare * myCam.ViewSize.Y;
        var y = Fit(centre.Y, figure.Bottom - TargetMarginBelow, figure.Top + above, half.Y);
        var lean = new Vector2(
            Math.Clamp(x, heroAt.X - half.X + HeroMargin, heroAt.X + half.X - HeroMargin),
            Math.Clamp(y, heroAt.Y - half.Y + HeroMargin, heroAt.Y + half.Y - BottomHudShare * myCam.ViewSize.Y)
        );
        return watched + (lean - centre);
    }

    // The nearest centre to this one of a view, half as wide as given, that holds the span from low to high.
    private static float Fit(float centre, float low, float high, float half) =>
        high - low >= 2 * half ? (low + high) / 2 : Math.Clamp(centre, high - half, low + half);

    private void Chase(Vector2 point, float speed)
    {
        var extraSpd = rushSecondsLeft > 0 ? RushSpeed : 0;
        var aim = point + currentTargetPos;
        // Far behind, as when the hero turns to another target, the view closes the gap within a moment.
        var catchUp = Vector2.Distance(Node.Position, aim) / CatchUpSeconds;
        SetPosition(
            Maths.MoveTowards(Node.Position, aim, (Math.Max(speed, catchUp) + extraSpd) * TimeManager.Inst.UpdateTime())
        );
    }
}
