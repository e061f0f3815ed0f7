/*
 * Builds the translation sheet from a table that pairs a row with the ordered keys of its texts.
 * Load() walks the table, and the private Load looks up the texts of one row and regroups them by
 * language into a record. The keys are the member names of an enum or running numbers, and their
 * order fixes where a text stands in its row.
 */
using static Emberdelve.Game.TranslateIdentifier;

namespace Emberdelve.Game.Rules;

/// <summary>Makes the translation sheet out of the texts, whose keys are "Row.MEMBER" or "Row.index".</summary>
internal static class TranslateRows
{
    /// <summary>
    /// These rows have no enum to take their length from, so the counts set it: StageLabels = 2
    /// asks for the texts "Stagenamestring.0" and "Stagenamestring.1".
    /// </summary>
    private const int StageLabels = 2;
    private const int AccessoryFamilies = 15;
    private const int NicknameVerdicts = 4;

    /// <summary>
    /// Enum.GetNames orders names by value, so a text's position equals its member's number while
    /// the enum runs from 0 without gaps or duplicates. Renaming a member changes the key that is
    /// looked up. The hammer row counts one beyond HAMMER_MAX_LEVEL, because its numbers run from 0
    /// through that level.
    /// </summary>
    private static readonly (TranslateIdentifier Row, string[] Keys)[] Rows =
    [
        (Fieldalertstrings, Enum.GetNames<FieldAlertTextType>()),
        (Tierstrings, Enum.GetNames<EquipmentTier>()),
        (Skilltypestrings, Enum.GetNames<SkillType>()),
        (Equipmenttypestring, Enum.GetNames<EquipmentType>()),
        (Statstextstring, Enum.GetNames<UnitStatsType>()),
        (Costtypename, Enum.GetNames<CostType>()),
        (Questtogglestrings, Enum.GetNames<QuestKindType>()),
        (Herotogglestrings, Enum.GetNames<HeroPanelToggleType>()),
        (Inventorytogglestrings, Enum.GetNames<ItemType>()),
        (Downstrings, Enum.GetNames<DownButtonType>()),
        (Downpanel_Herotoggle, Enum.GetNames<UpgradeToggleType>()),
        (Centerpopupstring, Enum.GetNames<CenterPopupType>()),
        (Stagenamestring, Numbers(StageLabels)),
        (Downpanel_Forcetoggle, Enum.GetNames<MineralToggleType>()),
        (Abilitystringpiece, Enum.GetNames<AbilityStringPieceType>()),
        (Accnamestring, Numbers(AccessoryFamilies)),
        (Adventruestring, Enum.GetNames<AdventureType>()),
        (Dungeontypename, Enum.GetNames<DungeonType>()),
        (Dungeonquestinfostring, Enum.GetNames<DungeonType>()),
        (Scoreingtextstring, Enum.GetNames<ScoreingBoxTextType>()),
        (Gacharollpiecestrings, Enum.GetNames<GachaRollPieceType>()),
        (Mineralgetexpstring, Enum.GetNames<MineralEXPTextType>()),
        (Loadingsceneloginstrings, Enum.GetNames<LoadingSceneStep>()),
        (Newnicknamestrings, Numbers(NicknameVerdicts)),
        (Authstrings, Enum.GetNames<LoginType>()),
        (Languagetypestring, Enum.GetNames<LanguageType>()),
        (Extraarray, Enum.GetNames<ExtraTextType>()),
        (Servertypestrings, Enum.GetNames<ServerType>()),
        (Acctogglestrings, Enum.GetNames<AccToggleType>()),
        (Tutorialstrings, Enum.GetNames<MainPanelType>()),
        (Hammernamepack, Numbers(Enums.HAMMER_MAX_LEVEL + 1)),
        (Stagenames, Enum.GetNames<StageIndex>()),
        (Dungeoninfos, Enum.GetNames<DungeonType>()),
        (Loadingcallbackstrings, Enum.GetNames<LoadingCallbackType>()),
        (Ranknames, Enum.GetNames<LadderTier>()),
    ];

    public static TranslateModel Load() => new([.. Rows.Select(row => Load(row.Row, row.Keys))]);

    private static TranslateRecord Load(TranslateIdentifier row, string[] keys)
    {
        // First index is the key, second the language.
        var entries = Array.ConvertAll(keys, key => Texts.All($"{row}.{key}"));
        var languages = Enumerable.Range(0, TranslateRecord.ColumnCount);
        // Swaps the two indexes: entries [[a0, a1], [b0, b1]] of keys a and b become the language
        // columns [[a0, b0], [a1, b1]].
        return new(row, [.. languages.Select(language => Array.ConvertAll(entries, entry => entry[language]))]);
    }

    private static string[] Numbers(int count) => [.. Enumerable.Range(0, count).Select(number => $"{number}")];
}
