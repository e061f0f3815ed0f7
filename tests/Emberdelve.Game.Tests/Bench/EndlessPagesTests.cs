namespace Emberdelve.Game.Tests.Bench;

public sealed class EndlessPagesTests
{
    private const int Rounds = 20;

    // Each round of the limit dungeon brings on a boss of its own. Held for the whole fight, the pages of every boss it
    // had shown stayed: 4 sprite pages at the first round, 14 at the twentieth.
    [Fact]
    public void An_endless_dungeon_holds_the_pages_of_the_rounds_it_shows_and_not_of_all_it_has_shown() =>
        ArtInFightTests.InPresentedTown(game =>
        {
            game.EnterFight(DungeonType.LIMIT_DUNGEON);
            List<int> pages = [];
            for (var round = 1; round <= Rounds; round++)
            {
                game.Overpower(() => DungeonManager.Inst.currentScore >= round);
                pages.Add(Atlas.Sprites.Pages);
            }
            Assert.InRange(pages[(Rounds / 2)..].Max(), 1, pages[..(Rounds / 2)].Max() + 1);
        });
}
