/*
 * Opens chosen screens in chosen languages in a driven game and runs the layout audit over what
 * they show. The theory maps a case's name to a method that opens that screen, once InLanguage has
 * prepared the account and restarted the game in the language. A second test makes a seeded skill
 * roll and audits its result at a dozen moments, as its picture moves. The managers are reached
 * through static instances, so the driver must exist before any opener runs.
 */
namespace Emberdelve.Game.Tests.MainScreen;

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
        // The last arm takes every name not listed above it, so a new case needs an arm of its own
        // or it would open the cheat panel.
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

    [Fact]
    public void The_rays_of_a_rare_piece_stay_off_the_names_around_it_as_they_turn()
    {
        // This roll puts a rare piece under a name of two lines.
        const int seed = 7;
        // The seed and the account prepared here belong together: with other levels or counts the
        // roll may give other pieces, and the seed would have to be chosen anew.
        using var game = InLanguage(
            LanguageType.DEU,
            null,
            seed,
            player =>
            {
                player.goalQuestInventory.Levels[(int)GoalQuestTypes.SKILL] = 11;
                player.userStats.Costs[(int)CostType.DIA] = 5_000;
                player.SetItemBoxCount(ItemBoxType.TYPE_5, true, 28);
                player.SetItemCount(true, ItemIndex.ARTIFACT_SCROLL, 2);
                player.SetSkillCount(SkillIndex._2_VISION_SLASH, true, SkillDataBox.Inst.MaxCardCount());
            }
        );
        game.TapAndWait(MainUIManager.Inst.downButtonHead.GetButton(DownButtonType.SKILL).myButton);
        var result = game.Roll(MainSkillManager.Inst.xMaxButton.myButton);
        // Guards the premise of the test: without an enabled column that holds a rare piece, the
        // loop below could pass with no rays to look at.
        Assert.Contains(
            result.Box.GetAllBelow<GachaResultColumn>(),
            c => c.GetEnable() && GachaResultColumn.IsRare(c.GetTempPiece())
        );

        // The slower rays turn an eighth of a turn in 1.2 s; each step shows them at another angle.
        for (var step = 0; step < 12; step++)
        {
            // Twelve steps of 0.1 s make up the 1.2 s, so the slower rays move on by about 45 / 12
            // = 3.75 degrees between two audits.
            game.Play(0.1f);
            Assert.Empty(LayoutAudit.Run().FindAll(fault => fault.Kind == LayoutFault.TextOverImage));
        }
    }

    /// <summary>
    /// Starts a game in town, writes the language to the settings and restarts, and the assertion
    /// proves that the restarted game took it up. Popups are closed last because the restart comes
    /// before. The caller owns the driver and disposes it.
    /// </summary>
    private static GameDriver InLanguage(
        LanguageType language,
        LaunchOptions? launch,
        int seed = 1,
        Action<DataManager>? more = null
    )
    {
        var game = GameDriver.InTown(
            seed,
            launch: launch,
            prepare: player =>
            {
                // The shared preparation goes first, so that a test's own changes build on it and
                // win where both set the same thing.
                Prepare(player);
                more?.Invoke(player);
            }
        );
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
        // Asks the manager for the weapon's view directly instead of tapping, then plays a second
        // before the audit looks.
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
        // The first tap brings up the panel; the second finds its target by caption, so this text
        // must match the panel's own, which is Korean even though the case runs in English.
        game.Tap(game.Find<TestHelper>().Corner);
        game.Tap("아이템 관련");
        game.Play(0.5f);
    }
}
