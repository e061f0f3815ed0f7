/*
 * Drives the game's test tools through GameDriver: the TestHelper panel, the hidden TestButton and
 * the shortcut keys. Most tests start in town with a FOR_VIDEO launch, use a tool as a player
 * would, and read the outcome from DataManager or the UI managers. Two use the plain launch
 * instead, one to show that the tools do nothing there and one for the minion names, which need no
 * tool.
 */
namespace Emberdelve.Game.Tests.DevTools;

public sealed class CheatTests
{
    private static readonly LaunchOptions ForVideo = new() { BuildType = BuildType.FOR_VIDEO };

    /// <summary>
    /// Looks the instance up at each use, so a check after Restart reads whichever one is current
    /// by then.
    /// </summary>
    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void A_product_build_answers_to_no_tool()
    {
        using var game = GameDriver.InTown();
        // These steps have plain effects in a FOR_VIDEO launch, as the tests below show: P hides
        // the interface, and Q on the FORCE tab ends with the equip change panel open. Here the
        // interface must stay, the panel must stay shut and DIA must stay at 0.
        game.Press(Key.P);
        TestButton.DoButton();
        game.TapTab(DownButtonType.FORCE);
        game.Press(Key.Q);
        game.Play(2);

        Assert.Empty(Scenes.FindAll<TestHelper>());
        Assert.True(MainUIManager.Inst.Box.Visible);
        Assert.Equal(0, Player.GetCost(CostType.DIA));
        Assert.False(MainForceManager.Inst.equipChangePanel.GetEnable());
    }

    [Fact]
    public void Every_command_runs_and_leaves_a_game_that_can_be_saved_and_played()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var panel = game.Find<TestHelper>();
        game.Tap(panel.Corner);
        game.Tap("다이아 지급 1000");
        Assert.Equal(1000, Player.GetCost(CostType.DIA));

        foreach (var page in new[] { "재화 관련", "아이템 관련", "레벨 관련", "장비/용병/스킬/악세" })
        {
            game.Tap(page);
            // Only shown buttons inside a ScrollView are taken as commands. The list is complete
            // before the first tap, so a command that alters the tree cannot upset the
            // enumeration.
            foreach (
                var command in panel
                    .Box.Descendants()
                    .OfType<Button>()
                    .Where(button => button.IsShown && button.Above<ScrollView>() is not null)
                    .ToList()
            )
                game.Tap(command);
        }
        game.Tap(panel.CloseButton);
        Assert.False(panel.showPanel);
        game.Play(5);
        game.Restart();
        // GetValues sorts by value, so this is the highest menu, and it must still be open after
        // the restart.
        Assert.True(Player.MenuAble(Enum.GetValues<MenuRockType>()[^1]));
    }

    [Fact]
    public void A_number_field_turns_other_text_into_0_and_holds_the_index_to_its_bounds()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var panel = game.Find<TestHelper>();
        game.Tap(panel.Corner);
        game.Tap("아이템 관련");
        // Single makes the test fail if no caption, or more than one, starts with this word.
        var field = panel
            .Box.GetAllBelow<NumberInput>()
            .Single(input => input.CaptionText.Text.StartsWith("주괴"))
            .Field;
        // The index is held to 0 through 39: 99 comes down to 39 and -5 goes up to 0, while text
        // that is no number becomes 0.
        foreach (var (typed, kept) in new[] { ("99", "39"), ("abc", "0"), ("-5", "0") })
        {
            // Emptied first, so that the outcome rests on the typed text alone.
            field.Text = "";
            game.Type(field, typed, enter: true);
            Assert.Equal(kept, field.Text);
        }
    }

    [Fact]
    public void A_level_or_a_guide_quest_set_by_hand_shows_at_once_on_the_town_screen()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var (panel, main) = (game.Find<TestHelper>(), MainUIManager.Inst);
        game.Tap(panel.Corner);
        game.Tap("레벨 관련");
        game.Tap("레벨100으로");
        // This label is never put on screen. TextHelper writes level 100 into it, which gives the
        // expected text without repeating the format here.
        var level = Kit.Label().Font(30);
        TextHelper.Inst.SetLevelText(level, 100);
        Assert.Contains(level.Text, main.topPlayerBox.Box.Descendants().OfType<Label>().Select(label => label.Text));

        var field = panel
            .Box.GetAllBelow<NumberInput>()
            .Single(input => input.CaptionText.Text == "가이드 퀘스트 지정")
            .Field;
        game.Type(field, "200", enter: true);
        game.Tap("가이드 퀘스트 변경");
        game.Tap(panel.CloseButton);
        game.Play(1);

        // The numbers shift by one twice: 200 typed gives a stored index of 201, and the quest
        // panel shows 202.
        Assert.Equal(201, Player.GetTownQuestIndex());
        Assert.Contains(
            main.miniQuestPanel.Box.Descendants().OfType<Label>(),
            label => label.Text == $"{ExtraTextType.GUIDE_QUEST.Text()} 202"
        );
        // Every menu that the guide opens on the way to quest 201 is open now, as after a restart.
        Assert.All(
            new[] { MenuRockType.FORCE, MenuRockType.KNIGHT, MenuRockType.QUEST, MenuRockType.FURNACE },
            menu => Assert.True(Player.MenuAble(menu), menu.ToString())
        );
        // Tabs with values below UPGRADE are left out of this check.
        Assert.All(
            Enum.GetValues<DownButtonType>().Where(tab => tab >= DownButtonType.UPGRADE),
            tab => Assert.Equal(Color.White, main.downButtonHead.GetButton(tab).myButton.Caption.Color)
        );
    }

    [Fact]
    public void A_mine_move_closes_the_panel_and_says_it_is_done_for_half_a_second()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var panel = game.Find<TestHelper>();
        game.Tap(panel.Corner);
        game.Tap("맵 이동");
        // The panel may hold number fields of pages that are not open, so only a shown one will
        // do.
        var field = panel.Box.GetAllBelow<NumberInput>().First(input => input.IsShown).Field;
        game.Type(field, "7", enter: true);
        game.Tap(
            panel
                .Box.Descendants()
                .OfType<Button>()
                .First(button => button.IsShown && button.Caption?.Text == "던전 입장")
        );

        // Checked before any more time is played: the panel is shut, the popup is up, and the
        // typed 7 is the first mine score.
        Assert.Equal((false, true, 7), (panel.showPanel, panel.showPopup, Player.userStats.MineScores[0]));
        // Just past the half second for which the popup stays.
        game.Play(0.6f);
        Assert.False(panel.showPopup);
    }

    [Fact]
    public void The_keys_forge_and_keep_a_piece()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        TestButton.DoButton();
        game.TapTab(DownButtonType.FORCE);
        var forge = MainForceManager.Inst;
        game.Press(Key.Q);
        // The panel does not open at once after Q, so the game plays on until it does.
        game.PlayUntil(forge.equipChangePanel.GetEnable);
        // Held on to before W is pressed, to compare with what the hero wears in that piece's slot
        // afterwards.
        var forged = forge.smeltingBox.tempForcedCard!;
        game.Play(1);
        forge.equipChangePanel.AutoDeleteToggle.IsOn = true;
        game.Press(Key.W);
        game.Play(1);

        Assert.Equal(forged.ItemIndex, Player.GetHeroCard().GetEquipedCard(forged.equipmentType).ItemIndex);
        Assert.False(forge.equipChangePanel.GetEnable());
    }

    [Fact]
    public void P_hides_the_interface_for_a_recording_and_brings_the_town_back()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var panel = game.Find<TestHelper>();
        // Pressing P in a fight makes the way back count: the second press must show the TOWN
        // parts, not those of the fight.
        game.EnterFight(DungeonType.STAGE);
        game.Press(Key.P);
        // False only if both are hidden.
        Assert.False(MainUIManager.Inst.Box.Visible || panel.Box.Visible);

        game.Press(Key.P);
        Assert.True(MainUIManager.Inst.Box.Visible && panel.Box.Visible);
        // The equality works both ways: a TOWN part must be visible, and a part of another type
        // must be hidden.
        Assert.All(
            MainUIManager.Inst.Box.GetAllBelow<SceneUIPanel>(),
            part => Assert.Equal(part.GetSceneUIType() == SceneUIType.TOWN, part.Node.Visible)
        );
    }

    [Fact]
    public void The_hidden_button_grants_everything()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        var button = game.Find<TestButton>();
        Assert.False(button.Visible);
        // The button starts hidden even in this launch, so the test shows it by hand before the
        // tap.
        button.Visible = true;
        game.Tap(button.myButton);

        Assert.Equal(1_000_000, Player.GetCost(CostType.DIA));
        Assert.All(Player.itemInventory.itemBoxCards, box => Assert.Equal(1000, box.Count));
        Assert.True(Player.MenuAble(Enum.GetValues<MenuRockType>()[^1]));
    }

    [Fact]
    public void Names_reach_the_minion_records_only_through_a_data_box_beside_them()
    {
        using var game = GameDriver.InTown();
        var record = MinionDataBox.Inst.GetMinionInformation(MinionIndex.TYPE_1).Name;
        // A copy, since `record` is the array itself and a write to it would otherwise change the
        // expected names too.
        var before = record.ToArray();
        var names = Enumerable.Repeat("Pebble", before.Length).ToArray();
        try
        {
            // This node has no MinionDataBox beside the holder, so PrintInfo logs one error and
            // the names stay as they were.
            new Node("Alone")
                .Add(new StringArrayHolder())
                .PrintInfo(new Dictionary<MinionIndex, string[]> { [MinionIndex.TYPE_1] = names });
            Assert.Equal(before, record);
            Assert.Equal("MinionDataBox 컴포넌트를 찾을 수 없습니다.", Assert.Single(game.Logged.TakeErrors()));

            MinionDataBox
                .Inst.Node.Add(new StringArrayHolder())
                .PrintInfo(new Dictionary<MinionIndex, string[]> { [MinionIndex.TYPE_1] = names });
            Assert.Equal("Pebble", MinionDataBox.Inst.GetMinionName(MinionIndex.TYPE_1));
        }
        finally
        {
            // Runs even when an assertion fails, so the made-up names do not stay in the record.
            before.CopyTo(record);
        }
    }
}
