using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// How a blow is felt: the figure that it strikes is knocked a little away from the striker and slides back, farther
// for a critical blow or a boss's, which holds it a moment at the height of the knock, and pauses the poses of both
// figures for as long. Only the drawing moves; the unit, its clips, its timers and its damage are as they were.
public abstract partial class LivingEntity
{
    /// <summary>World units that a figure is knocked back by a blow, and by a heavy one.</summary>
    private const float KickLight = 0.08f,
        KickHeavy = 0.26f;

    /// <summary>The share of a knock that the figure slides back from in a second.</summary>
    private const float KickRecovery = 9;

    private const float KickSettled = 0.002f;

    /// <summary>Seconds that a heavy blow holds the figure at the height of its knock.</summary>
    private const float HeavyHold = 0.07f;

    private Vector2 kick;
    private float kickHold;

    /// <summary>World units that the figure is drawn knocked back from its place.</summary>
    public Vector2 GetKick() => kick;

    /// <summary>Whether a blow of this striker is a heavy one: a boss's.</summary>
    public bool StrikesHeavily() => this is MinionObject { minionLevelType: EnemyLevelType.BOSS };

    /// <summary>Knocks the figure away from <paramref name="striker"/>: farther if the blow is a heavy one.</summary>
    public void Flinch(LivingEntity striker, bool heavy)
    {
        if (this is RockUnit || striker == this || !isAlive)
            return;
        var apart = GetDrawnPos() - striker.GetDrawnPos();
        if (apart.LengthSquared() < KickSettled * KickSettled)
            return;
        var away = Vector2.Normalize(apart);
        var offset = GetDrawOffset();
        (kick, kickHold) = (away * (heavy ? KickHeavy : KickLight), heavy ? HeavyHold : 0);
        SetDrawOffset(offset);
    }

    /// <summary>A heavy blow's pause: the figure struck and its striker hold their drawn poses a moment.</summary>
    private void HitStop(LivingEntity striker)
    {
        // A rock is not knocked back either: mining goes on at its own beat.
        var seconds = FightStageManager.Inst.HitStopSeconds;
        if (seconds <= 0 || !isAlive || this is RockUnit)
            return;
        HoldPose(seconds);
        if (striker != this && striker.isAlive)
            striker.HoldPose(seconds);
    }

    /// <summary>Holds the drawn pose while the clip's time, and the blows it raises, run on.</summary>
    protected virtual void HoldPose(float seconds) => stateCheckingAni?.Hold(seconds);

    private void StepKick()
    {
        if (kick == Vector2.Zero || (kickHold -= Time.Delta) > 0 && isAlive)
            return;
        var offset = GetDrawOffset();
        kick *= MathF.Exp(-KickRecovery * Time.Delta);
        if (kick.LengthSquared() < KickSettled * KickSettled || !isAlive)
            kick = Vector2.Zero;
        SetDrawOffset(offset);
    }
}
