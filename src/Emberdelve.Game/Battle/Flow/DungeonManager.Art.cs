using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// The round's figures are made ready while the loading cover still hides the field, so that no frame of the fight
// stalls on a picture the first time a kind comes into sight.
public sealed partial class DungeonManager
{
    /// <summary>
    /// Makes the frames of every kind that the round set up by <see cref="OnStartFight"/> may bring on ready, at the
    /// detail at which the field's camera will show them.
    /// </summary>
    public void MakeRoundArtReady()
    {
        MakeFiguresReady(RoundKinds());
        MakePoolsAhead(RoundEnemiesAtOnce());
        Camera[] cameras = [MainCamera.Inst.GetCamera(), MinimapCamera.Inst.GetCamera()];
        foreach (var unit in UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER).OfType<HumanoidUnit>())
            unit.heroBody.MakeShotsReady(cameras);
        MissileManager.Inst.MakeFacesReady();
        Effects.MakeSpritesReady();
        foreach (var picture in FieldPictures)
            Art.Get(picture).MakeReady(0, float.PositiveInfinity);
        FightHud.MakeEndingArtReady();
    }

    /// <summary>
    /// Pictures that any fight may show, at sizes from small to large: the bars over figures, the shadows under them
    /// (a boss's is large), the zones of bosses' blows, the spark of a critical number, dropped gold and the flash of
    /// the hero's hurt. Each is made at both details.
    /// </summary>
    private static readonly string[] FieldPictures =
    [
        "field/bar",
        "effects/shadow",
        "field/danger-zone",
        "icons/sparkle",
        "icons/gold-drop",
        "ui/hurt",
    ];

    /// <summary>
    /// Makes the floating numbers, effects and projectiles that a fight of this many enemies at once, and the party, may
    /// show, so that their pools do not grow while it is fought.
    /// </summary>
    public static void MakePoolsAhead(int enemies)
    {
        var units = enemies + UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER).Count;
        FightTextManager.Inst.MakeNumbersAhead(units);
        ParticleManager.Inst.MakeEffectsAhead(units);
        MissileManager.Inst.MakeMissilesAhead(units);
        Fonts.MakeGlyphRoomAhead(GlyphsMadeInAFight);
        Runtime.Current.MakeFrameRoom(units * ListedPerUnit);
    }

    /// <summary>
    /// The most components that one phase of the frame ran for each unit of the heaviest fight, at its peak: 1,445 in
    /// the late update for 107 units, nearly all of them its numbers, which rise in that phase.
    /// </summary>
    private const int ListedPerUnit = 16;

    /// <summary>
    /// Glyph pictures that a fight makes as its numbers first rise through their sizes: about 960 in the first minute
    /// of the heaviest fight.
    /// </summary>
    private const int GlyphsMadeInAFight = 1024;

    /// <summary>The most enemies that the round set up by <see cref="OnStartFight"/> fields at once.</summary>
    private int RoundEnemiesAtOnce() =>
        tempDungeonType == DungeonType.STAGE
            ? Enumerable.Range(0, currentStageRound.GetWaveCount()).Max(currentStageRound.GetFixedMinionSpawnCount)
            : RoundKinds().Count();

    /// <summary>Makes these kinds' frames ready as the round's are, for figures brought on the field by other means.</summary>
    public static void MakeFiguresReady(IEnumerable<(MinionIndex Kind, EnemyLevelType Rank)> kinds)
    {
        Camera[] cameras = [MainCamera.Inst.GetCamera(), MinimapCamera.Inst.GetCamera()];
        List<Sprite> icons = [];
        foreach (var (kind, rank) in kinds.Distinct())
        {
            MinionObject.MakeFramesReady(kind, rank, cameras);
            icons.Add(MinionDataBox.Inst.GetMinionInformation(kind).IconImage);
        }
        FightUIManager.Inst.targetHpBox.MakeIconsReady(icons.Distinct());
    }

    /// <summary>
    /// How many rounds of a dungeon that brings on another kind each round have their kinds made ready: a fight shows
    /// one round's kind at a time, against the clock. Made ready for all of its rounds, the time dungeon's 60 kinds
    /// took one frame of 4 to 6 seconds and opened eight pages past the atlas's budget, which closed again unshown,
    /// holding 120 to 180 MB meanwhile. Later rounds' kinds are made as they first come on, from pixels fetched off the
    /// game's thread while the round before is fought (<see cref="FetchKindAhead"/>).
    /// </summary>
    internal const int RoundsMadeAhead = 3;

    // The rounds from the one the fight starts at, in the order in which they come on.
    private IEnumerable<int> RoundsAhead(int rounds) =>
        Enumerable.Range(currentScore, Math.Min(RoundsMadeAhead, rounds)).Select(round => round % rounds);

    // The pixels of the kinds of rounds past those made ready, fetched off the game's thread, by the round that brings
    // each on.
    private readonly List<(int Round, PixelsAhead Pixels)> kindsAhead = [];

    /// <summary>The kinds whose pixels are being fetched or wait to be placed, by the round that brings each on.</summary>
    internal IReadOnlyList<(int Round, PixelsAhead Pixels)> KindsAhead => kindsAhead;

    /// <summary>
    /// As a round of a dungeon that brings on another kind each round comes on, starts fetching the pixels of the next
    /// round's kind off the game's thread, so that the frame in which it comes on only places its pictures: a round
    /// lasts seconds, and a kind's 17 pictures are fetched in a few milliseconds. Only one round ahead, and only at the
    /// details at which the field shows the kind, since a kind's full pixels take 3.9 MB while they wait. The kinds of
    /// the first rounds, made ready behind the cover, hold their pictures and are not fetched. What was fetched for
    /// rounds that have come on and not been drawn is let go.
    /// </summary>
    private void FetchKindAhead()
    {
        DropKindsAhead(before: currentScore);
        if (RoundKind(currentScore + 1) is not { } kind)
            return;
        var sprites = MinionObject.SpritesOf(
            kind.Kind,
            kind.Rank,
            MainCamera.Inst.GetCamera(),
            MinimapCamera.Inst.GetCamera()
        );
        kindsAhead.Add((currentScore + 1, PixelsAhead.Fetch(sprites, Runtime.Current.RunAside)));
    }

    /// <summary>Lets go of the pixels fetched for rounds before this one: all of them as a fight starts or ends.</summary>
    private void DropKindsAhead(int before = int.MaxValue)
    {
        foreach (var (_, pixels) in kindsAhead.Where(ahead => ahead.Round < before))
            pixels.Drop();
        kindsAhead.RemoveAll(ahead => ahead.Round < before);
    }

    // The kind, with its rank, that a round of a dungeon that brings on one kind a round brings on; null in other fights.
    private (MinionIndex Kind, EnemyLevelType Rank)? RoundKind(int round)
    {
        switch (tempDungeonType)
        {
            case DungeonType.TIME_DUNGEON:
                var timed = Design.timeDungeonInformation;
                return (
                    timed.GetTimeDungeonInfo(round % timed.GetTimeDungeonLength()).minionIndex,
                    EnemyLevelType.NORMAL
                );
            case DungeonType.LIMIT_DUNGEON:
                var limited = Design.limitDungeonInformation;
                return (
                    limited.GetLimitDungeonInfo(round % limited.GetLimitDungeonLength()).minionIndex,
                    EnemyLevelType.BOSS
                );
            default:
                return null;
        }
    }

    /// <summary>The kinds, each with its rank, that the round's waves, bosses and guardians are drawn from.</summary>
    public IEnumerable<(MinionIndex Kind, EnemyLevelType Rank)> RoundKinds()
    {
        switch (tempDungeonType)
        {
            case DungeonType.STAGE:
                foreach (var kind in currentStageRound.GetStageMobList())
                    yield return (kind, EnemyLevelType.NORMAL);
                yield return (currentStageRound.bossIndex, EnemyLevelType.BOSS);
                break;
            case DungeonType.BOSS_DUNGEON:
                yield return (BossDungeonRound().minionIndex, EnemyLevelType.BOSS);
                break;
            case DungeonType.TIME_DUNGEON:
                var timed = Design.timeDungeonInformation;
                foreach (var round in RoundsAhead(timed.GetTimeDungeonLength()))
                    yield return (timed.GetTimeDungeonInfo(round).minionIndex, EnemyLevelType.NORMAL);
                break;
            case DungeonType.LIMIT_DUNGEON:
                var limited = Design.limitDungeonInformation;
                foreach (var round in RoundsAhead(limited.GetLimitDungeonLength()))
                    yield return (limited.GetLimitDungeonInfo(round).minionIndex, EnemyLevelType.BOSS);
                break;
            case DungeonType.RANDOM_RELIC:
                var relic = Design.randomRelicInformation.GetRandomRelicEntity(GameManager.Inst.randomRelicType)!;
                for (var slot = 0; slot < scoreTarget; slot++)
                    yield return (relic.GetMinionIndex(slot), EnemyLevelType.MIDDLE_BOSS);
                break;
            case DungeonType.CONQURE:
                foreach (var kind in conqureStageEntity.minionArray)
                {
                    yield return (kind, EnemyLevelType.NORMAL);
                    yield return (kind, EnemyLevelType.MIDDLE_BOSS);
                }
                yield return (conqureStageEntity.BossMinionIndex, EnemyLevelType.BOSS);
                break;
        }
    }
}
