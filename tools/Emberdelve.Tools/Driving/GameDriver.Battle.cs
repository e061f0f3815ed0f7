namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    private const float LongestFightSeconds = 600;

    public static FightResultPanel Result => MainUIManager.Inst.GetPanel<FightResultPanel>();
    public static FightRetryPanel ReviveOffer => MainUIManager.Inst.GetPanel<FightRetryPanel>();

    /// <summary>Enters the first fight of a kind, free of charge, and plays until it is under way.</summary>
    /// <param name="underCover">
    /// Given the game once the fight is set up and the cover still hides it, as a round spawns its first wave: what is
    /// brought on then is drawn, and its art made, behind the cover.
    /// </param>
    public void EnterFight(DungeonType kind, Action? underCover = null)
    {
        FightUIManager.Inst.StartStage(kind, 0);
        AwaitFight(underCover);
    }

    /// <summary>Plays through the loading overlay that a move has asked for.</summary>
    public void AwaitFight(Action? underCover = null)
    {
        var seconds = CoverSeconds;
        if (underCover != null)
        {
            var began = Time.FrameCount;
            PlayUntil(() =>
                FightManager.Inst.IsStageStats(StageStats.WATING) && GameManager.Inst.dungeonType != DungeonType.TOWN
            );
            underCover();
            seconds -= (float)(Time.FrameCount - began) / Time.FramesPerSecond;
        }
        Play(seconds);
        PlayUntil(FightManager.Inst.ActionCheckAble);
    }

    private const float CoverSeconds = 3.6f;

    /// <summary>Keeps the party alive and the enemies one blow from death, until the condition holds.</summary>
    public void Overpower(Func<bool> until) =>
        PlayUntil(
            () =>
            {
                foreach (var enemy in FightStageManager.Inst.Enemies.Where(enemy => enemy.HPCurrent > 1).ToList())
                    enemy.UpdateHp(1);
                UnitManager.Inst.playerHero.UpdateHp(Arena.Endless);
                return until();
            },
            LongestFightSeconds
        );

    public void WinFight()
    {
        Overpower(() => Result.Visible);
        AwaitResult();
    }

    /// <summary>Plays with nobody able to fall, until the condition holds.</summary>
    public void Stall(Func<bool> until) =>
        PlayUntil(
            () =>
            {
                foreach (var unit in FightStageManager.Inst.Enemies.Append(UnitManager.Inst.playerHero).ToList())
                    unit.UpdateHp(Arena.Endless);
                return until();
            },
            LongestFightSeconds
        );

    public void RunOutTheClock()
    {
        Stall(() => Result.Visible);
        AwaitResult();
    }

    public void KillHero()
    {
        var hero = UnitManager.Inst.playerHero;
        hero.SetHp(false, hero.HPCurrent);
        if (hero.isAlive)
            hero.SetDie(Vector2.Zero);
        PlayUntil(() => Result.Visible || ReviveOffer.Visible);
        Play(0.6f);
    }

    /// <summary>Plays until the result offers its buttons, and any advert after it is closed.</summary>
    public void AwaitResult()
    {
        PlayUntil(() => Result.HomeButton.IsShown);
        Play(1);
        if (ADSManager.Inst.IsShowing)
            WatchAdvert();
    }
}
