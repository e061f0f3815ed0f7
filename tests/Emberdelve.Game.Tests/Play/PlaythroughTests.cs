/*
 * Plays a new account's first hour by itself and holds the figures it yields against limits on
 * pace and progress.
 */
namespace Emberdelve.Game.Tests.Play;

public sealed class PlaythroughTests
{
    /// <summary>The menus that the guide's fixed chain opens, which a player is to have within hours.</summary>
    private const int MenusOfTheGuide = 29;

    [Fact]
    public void In_its_first_hour_a_new_player_forges_wins_stage_rounds_and_opens_the_menus_without_an_error()
    {
        using var game = GameDriver.InTown();
        // Lets the run go on past an error, so that the hour is played out and the logged errors
        // are checked together below.
        game.FailsOnError = false;
        var playthrough = new Playthrough(game, TextWriter.Null);

        playthrough.Play(TimeSpan.FromHours(1));

        var figures = playthrough.Figures().ToDictionary(figure => figure.Name, figure => figure.Value);
        Assert.Empty(game.Logged.Errors);
        // The lower bound of 0 matters too: a negative figure fails as surely as a late one.
        Assert.InRange(figures["first_forge_minutes"], 0, 5);
        Assert.InRange(figures["first_stage_win_minutes"], 0, 20);
        Assert.InRange(figures["longest_stall_minutes"], 0, 20);
        Assert.True(figures["menus_unlocked"] >= MenusOfTheGuide, "the guide opens its menus");
        Assert.True(figures["stage_rounds_cleared"] >= 5, "stage rounds are won");
    }
}
