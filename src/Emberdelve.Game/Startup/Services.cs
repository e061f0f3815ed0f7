/*
 * Creates the game's long-lived services and fixes the order in which they wake. InWakingOrder
 * joins six groups, running from settings and texts through design data and player state to the
 * session. The order inside a group counts as much as the order of the groups. A new service
 * belongs after all those that it uses when it wakes.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>The singletons that live as long as the process.</summary>
internal static class Services
{
    /// <summary>A service may use those before it when it wakes: the language is settled before any name is read.</summary>
    public static IEnumerable<Component> InWakingOrder(LaunchOptions options) =>
        [
            .. SettingsAndTexts(options),
            .. Presentation(),
            .. HeroDesign(),
            .. WorldDesign(),
            .. PlayerState(),
            .. Session(options),
        ];

    /// <summary>
    /// GameManager leads the whole list and receives the build type, so every later service can
    /// rely on it when waking.
    /// </summary>
    private static IEnumerable<Component> SettingsAndTexts(LaunchOptions options)
    {
        yield return new GameManager(options.BuildType);
        yield return new TranslateDataBox();
        yield return new TextHelper();
    }

    private static IEnumerable<Component> Presentation()
    {
        yield return new ColorBox();
        yield return new SpriteBox();
        yield return new TweenHelper();
        yield return new SoundManager();
        yield return new ParticleManager();
    }

    /// <summary>
    /// These share one rule with the world's tables below: they come after texts and sprites, and
    /// before the player state.
    /// </summary>
    private static IEnumerable<Component> HeroDesign()
    {
        yield return new HeroDataBox();
        yield return new HeroStatsSheetDataBox();
        yield return new SkillDataBox();
        yield return new KnightDataBox();
        yield return new ItemDataBox();
        yield return new PotionDataBox();
        yield return new AccDataBox();
        yield return new EquipDataBox();
        yield return new HammerDataBox();
        yield return new SlotOptionDataBox();
    }

    private static IEnumerable<Component> WorldDesign()
    {
        yield return new StageDataBox();
        yield return new DungeonDataBox();
        yield return new MinionDataBox();
        yield return new AnimationDataBox();
        yield return new MineralDataBox();
        yield return new RockDataBox();
        yield return new TileDataBox();
        yield return new TileSpriteHandler();
        yield return new TotemDataBox();
        yield return new QuestDataBox();
        yield return new AchiveDataBox();
        yield return new GachaDataBox();
        yield return new MarketDataBox();
        yield return new InappDataBox();
    }

    /// <summary>
    /// By now the design tables are awake, PotionDataBox among them, so player data can be matched
    /// against them.
    /// </summary>
    private static IEnumerable<Component> PlayerState()
    {
        yield return new DataManager();
        yield return new PotionManager();
    }

    /// <summary>
    /// CloudManager may use the player's data and PendingGrants when it wakes, but neither of those
    /// may use it then. The launch options go to it as a whole, whereas GameManager gets only the
    /// build type.
    /// </summary>
    private static IEnumerable<Component> Session(LaunchOptions options)
    {
        yield return new PendingGrants();
        yield return new CloudManager(options);
        yield return new TimeManager();

        yield return new LoadingSceneManager();
        yield return new ADSManager();
    }
}
