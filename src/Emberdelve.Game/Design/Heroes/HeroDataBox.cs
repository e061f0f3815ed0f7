/*
 * Builds the tables of costumes and titles on wake and hands out their entries, stat bonuses and
 * art. Costumes come from the Hero datasheet and are found by the number of their type, while
 * titles come from a design file and are found by key. Each entry's bonus sheet is built once and
 * kept here, and the entries' own GetOption reads it back through Inst.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The hero's costumes and titles, and the reward of a level.</summary>
public sealed class HeroDataBox : Component
{
    private static readonly DesignFile File = new("titles");

    /// <summary>
    /// GetNames lists names in the order of their values, so a type's number finds its set as long
    /// as the hero types count up from 0 without gaps. The names also become art keys.
    /// </summary>
    private readonly SkinSet[] skinSets = Array.ConvertAll(Enum.GetNames<HeroType>(), key => new SkinSet(key));
    private HeroInformation[] heroInformation = null!;
    private Dictionary<HeroTitleType, HeroTitleInformation> titleInfos = null!;
    private Dictionary<HeroType, OptionStatsSheet?> heroOptionSheets = null!;
    private Dictionary<HeroTitleType, OptionStatsSheet?> heroTitleOptionSheet = null!;

    public static HeroDataBox Inst { get; private set; } = null!;

    public HeroInformation GetHeroInformation(HeroType heroType) => heroInformation[(int)heroType];

    public HeroTitleInformation GetHeroTitleInformation(HeroTitleType heroTitleType) => titleInfos[heroTitleType];

    public OptionStatsSheet? GetHeroOption(HeroType heroType) => heroOptionSheets.GetValueOrDefault(heroType);

    public OptionStatsSheet? GetTitleOption(HeroTitleType heroTitleType) =>
        heroTitleOptionSheet.GetValueOrDefault(heroTitleType);

    public Sprite GetIconImage(HeroType heroType) => GetHeroInformation(heroType).IconImage;

    public SkinSet GetSkinSet(HeroType heroType) => skinSets[(int)heroType];

    /// <summary>
    /// Gold grows by 200 a level up to 20,000, reached at level 93; diamonds stop at 25 from level
    /// 5; gems come with levels divisible by 3. Level 6 gives 2,700 gold, 25 diamonds and 3 gems.
    /// </summary>
    public LevelUpRewardItems GetLevelUpLoopItem(int upLevel) =>
        new(
            gold: Math.Min(200 * upLevel + 1_500, 20_000),
            dia: Math.Min(upLevel + 20, 25),
            gem: upLevel % 3 == 0 ? 3 : 0
        );

    public int GetClassLength() => EnumExtensions.Length<ClassType>();

    public int HeroLength() => EnumExtensions.Length<HeroType>();

    public int SkinSetLength() => skinSets.Length;

    public int GetCostumLength() => heroInformation.Length;

    protected override void OnWake()
    {
        Inst = this;
        var rows = ModelManager.RequireRows(DatasheetType.Hero, ModelManager.HeroModel);
        // GetHeroInformation uses the type's number as a position, so rows in another order would
        // hand out the wrong costume.
        ModelManager
            .FileOf(DatasheetType.Hero)
            .Require(
                rows.Select(row => row.Herotype).SequenceEqual(Enum.GetValues<HeroType>()),
                "Herotype",
                "the hero types in order"
            );
        // The name is resolved here once and kept as plain text, so TextHelper must be ready by
        // now.
        heroInformation = Array.ConvertAll(
            rows,
            row => new HeroInformation(row.Herotype, TextHelper.Inst.GetNameOrInfo(row.Names))
        );
        // GetOption reads this very dictionary, so filling it takes GetTitleStartOption, which
        // builds a new sheet.
        heroOptionSheets = heroInformation.ToDictionary(hero => hero.heroType, hero => hero.GetTitleStartOption());
        titleInfos = File.Index("", File.Read<HeroTitleInformation[]>(), title => title.myType);
        heroTitleOptionSheet = titleInfos.Values.ToDictionary(
            title => title.myType,
            title => title.GetTitleStartOption()
        );
    }
}
