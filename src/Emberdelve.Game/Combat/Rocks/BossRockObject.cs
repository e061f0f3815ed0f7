using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The timer ladder's one target: a great rock that mends itself, and swells and spins as it nears its end.</summary>
public sealed class BossRockObject() : RockUnit(UnitType.BOSSROCK, radius: 1)
{
    private const float defaultBodyScale = 1;
    private const float GrowthPerPhase = 0.3f;
    private const float resurecttionTime = 0.05f;

    /// <summary>The share of its full health that one tick gives back: a hundredth every five seconds.</summary>
    private const float ResurrectionShare = 0.0001f;
    private const float deadSpd = 0.005f;
    private const int FrameCount = 8;

    /// <summary>Seconds that a frame is shown, after each of the thresholds at 80, 60, 40 and 20 percent.</summary>
    private static readonly float[] PhaseFrameTimes = [0.08f, 0.05f, 0.02f, 0.01f];

    private readonly Sprite[] loopingSprites =
    [
        .. Enumerable.Range(0, FrameCount).Select(frame => Art.Get($"rocks/boss-{frame}")),
    ];
    private float targetBodyScale;
    private float frameT;
    private float currenT;

    /// <summary>How many thresholds have fired. They stay fired when the rock mends above them.</summary>
    public int invideTriggered { get; private set; }

    private long hpResurectionAmount => (long)(HPStart * ResurrectionShare);

    public void InitializeStats(long hp, Vector2 spawnPos)
    {
        invideTriggered = 0;
        TriggerInvideAnimation(0, fromStart: true);
        bodyTransform.SetScale(defaultBodyScale);
        ResetResurrectionT();
        Stand(spawnPos, hp);
    }

    /// <summary>The defeat: the rock shakes until <see cref="BossRockDeadComplete"/>.</summary>
    public void BossClearAnimation(float duration)
    {
        TweenHelper.Inst.GenerateTween(AnimationTweenType.ROCK_BOSS_DEAD, Node, myRender, bodyTransform, duration);
        TweenHelper.Inst.DoRockBossDead(Node);
    }

    public override string GetNameString() => StageDataBox.Inst.timerLadderInformation.GetNameString();

    public void BossRockDeadComplete() => DestoryComplete();

    public override void SetEnable()
    {
        base.SetEnable();
        FightStageManager.Inst.AddBossRockObject(this);
    }

    public override void SetDisable()
    {
        base.SetDisable();
        FightStageManager.Inst.RemoveBossRockObject(this);
    }

    public override void SetHp(bool add, long amount)
    {
        base.SetHp(add, amount);
        DungeonManager.Inst.TakeDamage();
        CalculateHP();
    }

    public override void SetDie(Vector2 direction)
    {
        base.SetDie(direction);
        frameT = deadSpd;
        SoundManager.Inst.DoRockDead();
        DungeonManager.Inst.DeadCheck(this);
    }

    protected override void OnShow() => Run(Spin());

    protected override void OnStep()
    {
        base.OnStep();
        if (currenT > 0)
        {
            currenT -= Time.Delta;
        }
        else if (isAlive && HPCurrent < HPStart)
        {
            SetHp(add: true, hpResurectionAmount);
            ResetResurrectionT();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bodyTransform.SetScale(Maths.EaseToward(bodyTransform.Scale.X, targetBodyScale, Time.Delta));
    }

    private void ResetResurrectionT() => currenT = resurecttionTime;

    // At most one threshold fires for each change of health.
    private void CalculateHP()
    {
        var phases = PhaseFrameTimes.Length;
        if (invideTriggered < phases && HPCurrent <= (long)(HPStart * (1 - (invideTriggered + 1f) / (phases + 1))))
            TriggerInvideAnimation(invideTriggered++, fromStart: false);
    }

    private void TriggerInvideAnimation(int index, bool fromStart)
    {
        (targetBodyScale, frameT) = (defaultBodyScale + GrowthPerPhase * index, PhaseFrameTimes[index]);
        if (!fromStart)
            FightTextManager.Inst.SpawnExtraFieldAlertText(ExtraFieldAlertType.PHASE_UP, GetMyPos());
    }

    private IEnumerator<Wait> Spin()
    {
        for (var frame = 0; ; frame = (frame + 1) % FrameCount)
        {
            myRender.Sprite = loopingSprites[frame];
            yield return Wait.Seconds(frameT);
        }
    }
}
