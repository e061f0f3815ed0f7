namespace Emberdelve.Game.Tests;

public sealed class CheatTests
{
    private static readonly LaunchOptions ForVideo = new() { BuildType = BuildType.FOR_VIDEO };

    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void A_product_build_answers_to_no_tool()
    {
        using var game = GameDriver.InTown();
        game.Press(Key.P);
        Cheats.GrantEverything();

        Assert.Empty(Scenes.FindAll<TestHelper>());
        Assert.Equal((1, 0), (MainUIManager.Inst.Box.Opacity, Player.GetCost(CostType.DIA)));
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
            foreach (
                var command in panel
                    .Box.Descendants()
                    .OfType<Button>()
                    .Where(button => button.IsShown && button.Above<ScrollView>() is not null)
                    .ToList()
            )
                game.Tap(command);
        }
        game.Play(5);
        game.Restart();
        Assert.True(Player.MenuAble(Enum.GetValues<MenuRockType>()[^1]));
    }

    [Fact]
    public void The_keys_forge_and_keep_a_piece()
    {
        using var game = GameDriver.InTown(launch: ForVideo);
        Cheats.GrantEverything();
        game.TapTab(DownButtonType.FORCE);
        var forge = MainForceManager.Inst;
        game.Press(Key.Q);
        game.PlayUntil(forge.equipChangePanel.GetEnable);
        var forged = forge.smeltingBox.tempForcedCard!;
        game.Play(1);
        forge.equipChangePanel.AutoDeleteToggle.IsOn = true;
        game.Press(Key.W);
        game.Play(1);

        Assert.Equal(forged.ItemIndex, Player.GetHeroCard().GetEquipedCard(forged.equipmentType).ItemIndex);
        Assert.False(forge.equipChangePanel.GetEnable());
    }
}
