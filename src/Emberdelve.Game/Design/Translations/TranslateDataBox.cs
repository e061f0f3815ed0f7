/*
 * Picks one language's column from the translation records on wake and serves the interface texts
 * from it, so a later change of language does not reach these tables. OnWake needs
 * GameManager.Inst and ModelManager.TranslateModel to be ready. A typical getter finds a table by
 * its identifier and an entry by the number of an enum member; a few build their label from other
 * getters. The same wake loads the forbidden words that CheckBadWords looks for.
 */
using Emberdelve.Cloud;
using static Emberdelve.Game.TranslateIdentifier;

namespace Emberdelve.Game.Rules;

/// <summary>The interface texts, fixed in the language that is current when the game starts.</summary>
public sealed class TranslateDataBox : Component
{
    private static readonly DesignFile File = new("bad-words");

    /// <summary>
    /// The position is the numeric value of LanguageType, by which GetLanguageSelector indexes, so
    /// the order must follow the enum and a new language needs its entry at the matching place.
    /// </summary>
    private static readonly Func<TranslateRecord, string[]>[] Selectors =
    [
        row => row.Kor,
        row => row.Eng,
        row => row.Jpn,
        row => row.Chn_Simple,
        row => row.Chn_Tradi,
        row => row.Deu,
        row => row.Fra,
        row => row.Esp,
        row => row.Vnm,
        row => row.Ita,
    ];

    /// <summary>
    /// One array of texts for each identifier, already cut down to a single language.
    /// </summary>
    private Dictionary<TranslateIdentifier, string[]> tables = null!;
    /// <summary>
    /// Normalised on wake, so a check has to normalise the nickname alone.
    /// </summary>
    private string[] allBadWords = null!;

    public static TranslateDataBox Inst { get; private set; } = null!;

    /// <summary>
    /// The enum test comes first, so an undefined number fails with its value in the message and
    /// not as an index error.
    /// </summary>
    public static Func<TranslateRecord, string[]> GetLanguageSelector(LanguageType language) =>
        Enum.IsDefined(language)
            ? Selectors[(int)language]
            : throw new NotSupportedException($"Unsupported language type: {(int)language}");

    /// <summary>As the service checks it: in the form in which nicknames are compared, so case and disguise hide nothing.</summary>
    public bool CheckBadWords(string text)
    {
        // Both sides must have gone through the same normalising, because the ordinal search
        // matches exact characters. A word also counts when it stands inside a longer one, and
        // true means that one was found.
        var normal = Nicknames.Normalise(text);
        return allBadWords.Any(word => normal.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing identifier throws KeyNotFoundException and a number past the end of the array
    /// IndexOutOfRangeException, here and in the getters built like it. Inserting an enum member in
    /// the middle shifts the later texts unless the records change with it.
    /// </summary>
    public string GetFieldAlertStrings(FieldAlertTextType key) => tables[Fieldalertstrings][(int)key];

    public string GetItemTierString(ItemTier key) => tables[Tierstrings][(int)key];

    /// <summary>
    /// Shares one table with ItemTier, so equal numbers in the two enums give the same text.
    /// </summary>
    public string GetItemTierString(EquipmentTier key) => tables[Tierstrings][(int)key];

    public string SkillTypeString(SkillType key) => tables[Skilltypestrings][(int)key];

    public string GetEquipmentString(EquipmentType key) => tables[Equipmenttypestring][(int)key];

    public string GetUnitStatsString(UnitStatsType key) => tables[Statstextstring][(int)key];

    public string GetCostTypeString(CostType key) => tables[Costtypename][(int)key];

    public string GetQuestToggleString(QuestKindType key) => tables[Questtogglestrings][(int)key];

    public string GetHeroPanelToggleString(HeroPanelToggleType key) => tables[Herotogglestrings][(int)key];

    public string GetInventoryToggleString(ItemType key) => tables[Inventorytogglestrings][(int)key];

    public string GetDownButtonStrings(DownButtonType key) => tables[Downstrings][(int)key];

    public string GetDownUpgradeToggleString(UpgradeToggleType key) => tables[Downpanel_Herotoggle][(int)key];

    public string GetCenterPopupString(CenterPopupType key) => tables[Centerpopupstring][(int)key];

    /// <summary>
    /// Takes a plain position from 0, while GetStageName reads another table by stage.
    /// </summary>
    public string GetStageNameString(int index) => tables[Stagenamestring][index];

    public string GetDownForceToggleString(MineralToggleType key) => tables[Downpanel_Forcetoggle][(int)key];

    public string GetAbilityPieceString(AbilityStringPieceType key) => tables[Abilitystringpiece][(int)key];

    public string GetAccNameString(int index) => tables[Accnamestring][index];

    public string GetAdventrueToggleString(AdventureType key) => tables[Adventruestring][(int)key];

    public string GetDungeonTypeName(DungeonType key) => tables[Dungeontypename][(int)key];

    public string GetDungeonQuestInfoString(DungeonType key) => tables[Dungeonquestinfostring][(int)key];

    public string GetScoreBoxString(ScoreingBoxTextType key) => tables[Scoreingtextstring][(int)key];

    public string GetGachaRollPieceString(GachaRollPieceType key) => tables[Gacharollpiecestrings][(int)key];

    public string GetMineralEXPGetString(MineralEXPTextType key) => tables[Mineralgetexpstring][(int)key];

    public string GetLoadingSceneStepStrings(LoadingSceneStep key) => tables[Loadingsceneloginstrings][(int)key];

    public string GetNickNameString(int index) => tables[Newnicknamestrings][index];

    public string GetAuthString(LoginType key) => tables[Authstrings][(int)key];

    public string GetLanguageTypeString(LanguageType key) => tables[Languagetypestring][(int)key];

    public string GetExtraTextStrings(ExtraTextType key) => tables[Extraarray][(int)key];

    public string GetServerTypeStrings(ServerType key) => tables[Servertypestrings][(int)key];

    public string GetAccToggleString(AccToggleType key) => tables[Acctogglestrings][(int)key];

    public string GetTutorialStrings(MainPanelType key) => tables[Tutorialstrings][(int)key];

    /// <summary>
    /// The level is the index itself, so level 0 gives the first name.
    /// </summary>
    public string GetHammerNameString(int level) => tables[Hammernamepack][level];

    public string GetStageName(StageIndex key) => tables[Stagenames][(int)key];

    public string GetDungeonInfo(DungeonType key) => tables[Dungeoninfos][(int)key];

    public string GetLoadingSceneCallbackStrings(LoadingCallbackType key) => tables[Loadingcallbackstrings][(int)key];

    public string GetLadderTierNames(LadderTier key) => tables[Ranknames][(int)key];

    public string GetAutoSmeltToggleString(AutoSmeltToggleType type)
    {
        // Types without a measure give null, which becomes an empty label below.
        var measure = type switch
        {
            AutoSmeltToggleType.POWER_FIRST => GetExtraTextStrings(ExtraTextType.POWER),
            AutoSmeltToggleType.DAMAGE_FIRST => GetUnitStatsString(UnitStatsType.AD),
            AutoSmeltToggleType.HP_FIRST => GetUnitStatsString(UnitStatsType.HP),
            _ => null,
        };
        // The pattern comes from Texts, so each language can put the measure and the word for
        // FIRST in its own order.
        return measure is null ? "" : Texts.Format("join.first", measure, GetExtraTextStrings(ExtraTextType.FIRST));
    }

    /// <summary>
    /// Borrows labels of the hero panel, so a change to those texts shows here too.
    /// </summary>
    public string GetAchiveString(AchiveToggleType type) =>
        type switch
        {
            AchiveToggleType.IN_QUEST => GetHeroPanelToggleString(HeroPanelToggleType.COSTUM),
            AchiveToggleType.OUT_QUEST => GetHeroPanelToggleString(HeroPanelToggleType.TITLE),
            _ => "",
        };

    /// <summary>
    /// Types without a case of their own get the label of MISC.
    /// </summary>
    public string GetInventoryPaneleString(ItemInfoPanelType type) =>
        type switch
        {
            ItemInfoPanelType.ITEM_BOX => GetInventoryToggleString(ItemType.ITEM_BOX),
            ItemInfoPanelType.POTION => GetInventoryToggleString(ItemType.POTION),
            ItemInfoPanelType.SCROLL => GetExtraTextStrings(ExtraTextType.SCROLL),
            ItemInfoPanelType.TOTEM => GetExtraTextStrings(ExtraTextType.MINERAL_BLOCK),
            _ => GetInventoryToggleString(ItemType.MISC),
        };

    public string RemoveAdsString() => GetGachaRollPieceString(GachaRollPieceType.NO_ADS);

    protected override void OnWake()
    {
        Inst = this;
        // Throws for an undefined language before the tables are built.
        var column = GetLanguageSelector(GameManager.Inst.currentLanguageType);
        // The language chooser names each language in its own script, whatever the current one is.
        tables = ModelManager.TranslateModel!.Records.ToDictionary(
            row => row.Identifier,
            row => row.Identifier == Languagetypestring ? row.Kor : column(row)
        );
        // An empty piece would be found in every nickname.
        allBadWords = Nicknames.NormaliseWords(File.Read<Design>().badWords);
    }

    /// <summary>
    /// Holds the words as one string, from which Nicknames.NormaliseWords makes the array.
    /// </summary>
    private sealed record Design(string badWords);
}
