namespace Emberdelve.Game.Tests;

/// <summary>
/// Screens whose words are longer in some languages than in English, and a toast and a panel that stand over others:
/// each reads whole, at a size that reads, with nothing half over it.
/// </summary>
public sealed class LongTextTests
{
    public static TheoryData<LanguageType, string> Cases =>
        new()
        {
            { LanguageType.VNM, nameof(Rankings) },
            { LanguageType.JPN, nameof(Rankings) },
            { LanguageType.ESP, nameof(TimeDungeon) },
            { LanguageType.FRA, nameof(TimeDungeon) },
            { LanguageType.KOR, nameof(SlotForce) },
            { LanguageType.CHN_SIMPLE, nameof(SlotForce) },
            { LanguageType.ENG, nameof(LevelUp) },
            { LanguageType.ENG, nameof(CheatPanel) },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_passes_the_audit(LanguageType language, string screen)
    {
        Action<GameDriver> show = screen switch
        {
            nameof(Rankings) => Rankings,
            nameof(TimeDungeon) => TimeDungeon,
            nameof(SlotForce) => SlotForce,
            nameof(LevelUp) => LevelUp,
            _ => CheatPanel,
        };
        using var game = InLanguage(
            language,
            screen == nameof(CheatPanel) ? new() { BuildType = BuildType.FOR_VIDEO } : null
        );

        show(game);

        // A fight's figures fly over everything, so only the fight's score box is looked at there.
        var faults = LayoutAudit.Run();
        Assert.Empty(screen == nameof(TimeDungeon) ? faults.FindAll(f => f.Message.Contains("QuestScoreBox")) : faults);
    }

    private static GameDriver InLanguage(LanguageType language, LaunchOptions? launch)
    {
        var game = GameDriver.InTown(launch: launch, prepare: Prepare);
        Settings.Set(SettingKeys.Language, (int)language);
        game.Restart();
        Assert.Equal(language, GameManager.Inst.currentLanguageType);
        game.ClosePopups();
        return game;
    }

    private static void Prepare(DataManager player)
    {
        foreach (var menu in Enum.GetValues<MenuRockType>())
            player.AddMenuAble(menu);
        GameDriver.EnlistKnights(player);
        player.SetCost(CostType.GEM_STONE, true, 120);
        player.AddGuildEXP((int)player.GetGuildTargetEXP() * 2);
    }

    private static void Rankings(GameDriver game) => game.OpenRankings(RankingPanelToggleType.TOTAL);

    private static void TimeDungeon(GameDriver game)
    {
        game.EnterFight(DungeonType.TIME_DUNGEON);
        game.Play(1.5f);
    }

    private static void SlotForce(GameDriver game)
    {
        game.TapTab(DownButtonType.FORCE);
        MainUIManager.Inst.SetSlotForceEnable(EquipmentType.WEAPON);
        game.Play(1);
    }

    private static void LevelUp(GameDriver game)
    {
        game.Play(3);
        game.Tap(MainUIManager.Inst.playerBox.LevelUpButton);
        game.Play(0.4f);
    }

    private static void CheatPanel(GameDriver game)
    {
        game.Tap(game.Find<TestHelper>().Corner);
        game.Tap("아이템 관련");
        game.Play(0.5f);
    }
}
