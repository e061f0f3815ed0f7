/*
 * Hands questions and changes about the player's progress to the record that keeps them: levels,
 * experience, totems and mines to userStats, menus to achivementInventory, and stages to
 * stageInventory. The best dungeon scores are the exception, since they live in a dictionary of
 * this class. The town round is not stored separately either: it is the score of the current mine,
 * so switching mines also switches the round that GetRoundIndex reports.
 */
namespace Emberdelve.Game.Rules;

// The player's level, upgrade tracks, menus, mines and dungeon scores.
public sealed partial class DataManager
{
    /// <summary>Holds only the four kinds of dungeon that keep a score.</summary>
    private readonly Dictionary<DungeonType, int> bestScores = [];

    public void AddGuildEXP(int amount)
    {
        // The experience goes in before the button is refreshed, so the refresh can already see
        // the new total. Without a main screen only the refresh is skipped.
        userStats.AddGuildEXP(amount);
        ScreenFeedback.Main?.playerBox.UpdateButton();
    }

    public int GetGuildLevel() => userStats.GetGuildLevel();

    public bool GetGuildLevelUpAble() => userStats.LevelUpAble();

    public long GetGuildEXP() => userStats.GetGuildEXP();

    public float GetGuildEXPPer() => userStats.GetGuildEXPPer();

    public long GetGuildTargetEXP() => userStats.GetGuildTargetEXP();

    public void DoLevelUp() => userStats.DoLevelUp();

    public void AddFreeRewardLevel() => userStats.AddFreeRewardLevel();

    public int GetFreeRewardLevel() => userStats.GetFreeRewardLevel();

    public int GetHammerLevel() => userStats.GetHammerLevel();

    public int GetHammerUpgradeLevel(HammerUpgradeType target) => userStats.GetHammerUpgradeLevel(target);

    public void AddHammerUpgradeLevel(HammerUpgradeType target) => userStats.AddHammerUpgradeLevel(target);

    public int GetHammerFlameLevel() => userStats.GetHammerFlameLevel();

    public void AddHammerFlameLevel() => userStats.AddHammerFlameLevel();

    public void SetTotem(TotemType totemType) => userStats.SetTotem(totemType);

    public bool HasTotem(TotemType totemType) => userStats.HasTotem(totemType);

    public void SetGoldTotem(GoldTotemType totemType) => userStats.SetGoldTotem(totemType);

    public bool HasGoldTotem(GoldTotemType totemType) => userStats.HasGoldTotem(totemType);

    public void SetPerTotem(PerTotemType totemType) => userStats.SetPerTotem(totemType);

    public bool HasPerTotem(PerTotemType totemType) => userStats.HasPerTotem(totemType);

    public bool MenuAble(MenuRockType menuRockType) => achivementInventory.MenuAble(menuRockType);

    public void AddMenuAble(MenuRockType menuRockType) => achivementInventory.AddMenuAble(menuRockType);

    public MineType GetCurrentMineType() => userStats.GetCurrentMineType();

    public void SetMineType(MineType mineType) => userStats.SetMineType(mineType);

    public int GetMineralLevel(MineType mineType) => userStats.GetMineralLevel(mineType);

    public int GetMineScore(MineType mineType) => userStats.GetMineScore(mineType);

    public bool GetMineUnLocked(MineType mineType) => userStats.GetMineUnLocked(mineType);

    /// <summary>The town round reached in the current mine.</summary>
    public int GetRoundIndex() => GetMineScore(GetCurrentMineType());

    /// <summary>A town round was cleared.</summary>
    public void AddTownRoundIndex()
    {
        userStats.AddMineScore(GetCurrentMineType(), 1);
        // Both calls ask for the current mine, so the round and the mineral level belong to the
        // same mine. A round cleared in LEVEL_2 counts one there and is worth three points in
        // GetTownPoint.
        userStats.SetMineralLevel(GetCurrentMineType(), true, MineralDataBox.TownRoundClearMineralLEVEL);
    }

    /// <summary>Stores the score as given: the caller decides whether it is better.</summary>
    public void SetBestScore(DungeonType dungeonType, int score)
    {
        // Only a kind that already has an entry is written, which keeps other dungeons out of the
        // dictionary. It starts empty, so a score that arrives before the entries are made is
        // dropped without an error.
        if (bestScores.ContainsKey(dungeonType))
            bestScores[dungeonType] = score;
    }

    /// <summary>
    /// A kind without an entry gives 0 and does not throw, so a score of 0 does not tell whether
    /// the dungeon keeps one.
    /// </summary>
    public int GetBestScore(DungeonType dungeonType) => bestScores.GetValueOrDefault(dungeonType);

    public StageProgress GetStageProgress(StageIndex stageIndex) => stageInventory.GetStage(stageIndex);

    public bool HasStage(StageIndex stageIndex) => stageInventory.HasStage(stageIndex);
}
