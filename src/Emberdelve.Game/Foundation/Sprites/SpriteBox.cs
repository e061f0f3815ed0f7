/*
 * Turns game types and states into sprites. Most members build a path from a folder and a name,
 * through Icon, Ui, Tab or Art directly, while the buttons come from Theme in a hue that tells
 * their state. The sprites are not kept here: each access asks Art or Theme again, and the shared
 * state is Inst, set in OnWake. Many paths contain the name or number of an enum member, so
 * renaming or renumbering a member changes which picture is asked for.
 */
namespace Emberdelve.Game;

/// <summary>Which picture stands for what, so that screens carry no sprite names of their own.</summary>
public sealed class SpriteBox : Component
{
    /// <summary>
    /// The highest number of a condition picture; higher levels share it.
    /// </summary>
    private const int LastCondition = 4;
    private const int LastLand = 7;
    /// <summary>
    /// This many consecutive field values share one land picture.
    /// </summary>
    private const int FieldsPerLand = 5;

    /// <summary>
    /// GetUpperArrow takes a position in this array, so the order is part of its contract.
    /// </summary>
    private static readonly string[] UpperArrows = ["arrow-red", "arrow-green", "arrow-white"];

    /// <summary>The background of each league, by <see cref="LadderTier"/>.</summary>
    private static readonly string[] LeagueColumns =
    [
        "card",
        "slot-grey",
        "slot-red",
        "slot-grey",
        "slot-gold",
        "slot-teal",
        "slot-green",
        "slot-blue",
        "slot-violet",
        "slot-red",
        "slot-gold",
    ];

    /// <summary>
    /// Null until OnWake has run.
    /// </summary>
    public static SpriteBox Inst { get; private set; } = null!;

    public Sprite SkillCountIcon => Icon("card");
    public Sprite SkillEmptySprite => Icon("skill-empty");
    public Sprite OptionStoneNullIcon => Art.Get("option-stones/empty");
    public Sprite StarImage => Icon("star");
    public Sprite StarDisableImage => Icon("star-empty");
    public Sprite StarWhiteImage => Icon("star-white");
    public Sprite GoldSprite => Icon("gold-drop");
    public Sprite TimeMarketIconSprite => Icon("time-market");
    public Sprite LevelUpIcon => Icon("level-up");
    public Sprite MineralLevelUpIcon => Icon("mine-level-up");
    public Sprite HyperForceIcon => Icon("hyper-force");
    public Sprite HyperForceSocketIcon => Icon("hyper-force-socket");
    public Sprite HyperForceFailedIcon => Icon("hyper-force-failed");
    public Sprite NoADSSprite => Icon("no-ads");
    public Sprite PowerIcon => Icon("power");
    public Sprite LevelIcon => Icon("level");
    public Sprite Icon_Ranking => Icon("ranking");
    public Sprite Icon_Restore => Icon("restore");
    public Sprite Icon_Auth => Icon("account");
    public Sprite CheckMark => Icon("check");
    public Sprite XMark => Icon("cross");

    public Sprite PurchaseDisableSprite => Button(Hue.Grey);
    public Sprite SaveDataButtonSprite => Button(Hue.Blue);
    public Sprite QuestRewardAbleSprite => Button(Hue.Green);
    public Sprite AddButtonColumn => Button(Hue.Green);
    public Sprite MinusButtonColumn => Button(Hue.Red);
    public Sprite ButtonDisableSprite => Ui("well");
    public Sprite TimeMarketColumnSprite => Ui("card");
    public Sprite VideoMarketColumnSprite => Ui("slot-blue");

    /// <summary>The tile of an open round, then that of a locked one.</summary>
    public Sprite[] StageSelectBackgrounds => [Ui("tile"), Ui("well")];

    protected override void OnWake() => Inst = this;

    /// <summary>
    /// The path ends in the member's name, so the picture must be named exactly like it. The other
    /// getters that insert an enum without a cast work the same way.
    /// </summary>
    public Sprite GetCostIcon(CostType type) => Art.Get($"costs/{type}");

    public Sprite GetGoldSprite() => GoldSprite;

    public Sprite GetStatsIcon(UnitStatsType stat) => Art.Get($"stats/{stat}");

    public Sprite GetclassIcon(ClassType type) => Art.Get($"classes/{type}");

    public Sprite GetEquipHoverSprite(EquipmentType slot) => Art.Get($"slots/{slot}");

    public Sprite GetItemAbilityGradeSprite(ItemAbilityGrade grade) => Art.Get($"grades/{grade}");

    /// <summary>
    /// Uses the tier's number and not its name, so that equipment and items can share one set of
    /// frames.
    /// </summary>
    public Sprite GetItemIconTop(EquipmentTier tier) => Art.Get($"frames/top-{(int)tier}");

    /// <summary>
    /// The cast keeps the number, so this is right only while both enums number their tiers alike.
    /// GetItemIconBottom relies on the same match.
    /// </summary>
    public Sprite GetItemIconTop(ItemTier tier) => GetItemIconTop((EquipmentTier)tier);

    public Sprite GetItemIconBottom(EquipmentTier tier) => Art.Get($"frames/bottom-{(int)tier}");

    public Sprite GetItemIconBottom(ItemTier tier) => GetItemIconBottom((EquipmentTier)tier);

    public Sprite GetTierIcons(ItemTier tier) => Art.Get($"tiers/{(int)tier}");

    public Sprite GetOptionStone(ItemTier tier) => Art.Get($"option-stones/{(int)tier}");

    /// <summary>An arrow that points up: red, green or white.</summary>
    public Sprite GetUpperArrow(int index) => Icon(UpperArrows[index]);

    /// <summary>
    /// Only the upper end is limited: level 3 gives picture 3 and level 6 gives picture 4, but a
    /// negative level goes into the path unchanged.
    /// </summary>
    public Sprite GetConditionIcon(int level) => Art.Get($"conditions/{Math.Min(level, LastCondition)}");

    /// <summary>
    /// Integer division groups the fields: values 0 to 4 give picture 0 and value 12 gives picture
    /// 2. From 35 on the result stays at picture 7.
    /// </summary>
    public Sprite GetLandTileIcons(ConqureFieldType field) =>
        Art.Get($"lands/{Math.Min((int)field / FieldsPerLand, LastLand)}");

    public Sprite GetLadderTierIcon(LadderTier tier) =>
        Art.Get($"leagues/{EnumExtensions.Clamped<LadderTier>((int)tier)}");

    /// <summary>
    /// The tier's number is the index into LeagueColumns, so it must lie between 0 and 10, and a
    /// new tier needs a row at its own position. NONE gets a background but no frame.
    /// </summary>
    public LadderFramePreset GetLadderFramePreset(LadderTier tier) =>
        new(Ui(LeagueColumns[(int)tier]), tier == LadderTier.NONE ? null : Art.Get($"league-frames/{tier}"));

    /// <summary>
    /// Korean has its own logo; the other languages share the latin one.
    /// </summary>
    public Sprite GetLogoIcon(LanguageType language) =>
        Art.Get(language == LanguageType.KOR ? "logo/korean" : "logo/latin");

    public Sprite GetAuthIcon(LoginType type) => Art.Get($"logins/{type}");

    public Sprite GetAuthColumn(LoginType type) => Button(type == LoginType.GUEST ? Hue.Green : Hue.Blue);

    public Sprite GetDownToggleIcon(DownButtonType tab) => Tab(tab);

    public Sprite GetUpgradeToggleSprite(UpgradeToggleType tab) => Tab(tab);

    public Sprite GetAccToggleSprite(AccToggleType tab) => Tab(tab);

    public Sprite GetAccToggleIcons(AccToggleType tab) => Tab(tab);

    public Sprite GetForceToggleIcons(MineralToggleType tab) => Tab(tab);

    public Sprite GetAchiveToggleIcons(AchiveToggleType tab) => Tab(tab);

    public Sprite GetAdventureIcons(AdventureType tab) => Tab(tab);

    public Sprite GetHeroToggleIcons(HeroPanelToggleType tab) => Tab(tab);

    /// <summary>Green pays, whatever the currency.</summary>
    public Sprite GetPurchaseAbleSprite(CostType type) => Button(Hue.Green);

    public Sprite GetPurchaseDisableSprite() => PurchaseDisableSprite;

    public Sprite GetRerollButton(bool isPossible) => Button(isPossible ? Hue.Green : Hue.Grey);

    /// <summary>
    /// Green marks a quest that is cleared with its reward still to be taken; other states are
    /// grey.
    /// </summary>
    public Sprite GetQuestStatsButtonSprite(QuestStats stats) =>
        Button(stats == QuestStats.CLEAR_NON_REWARD ? Hue.Green : Hue.Grey);

    /// <summary>
    /// The hue tells what a press would do; a state not listed here falls back to grey.
    /// </summary>
    public Sprite GetEquipButtonSprite(EquipStats stats) =>
        Button(
            stats switch
            {
                EquipStats.NEW_EQUIP => Hue.Green,
                EquipStats.CHANGE => Hue.Blue,
                EquipStats.ACC_UNEQUIP => Hue.Red,
                _ => Hue.Grey,
            }
        );

    private static Sprite Icon(string name) => Art.Get($"icons/{name}");

    private static Sprite Ui(string name) => Art.Get($"ui/{name}");

    /// <summary>
    /// Accepts any enum, but the path holds the member's name without its type, so members of the
    /// same name in two tab enums share one picture.
    /// </summary>
    private static Sprite Tab(Enum tab) => Art.Get($"tabs/{tab}");

    private static Sprite Button(Hue hue) => Theme.SpriteOf("button", hue);
}
