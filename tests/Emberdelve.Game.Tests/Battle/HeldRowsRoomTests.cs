namespace Emberdelve.Game.Tests.Battle;

public sealed class HeldRowsRoomTests
{
    // The heaviest fight's numbers hold rows in about 740 squares of the field at their peak: made for a third as
    // many behind the cover, the table of squares grew in the fight's nineteenth second, and lists of holds were made.
    [Fact]
    public void The_heaviest_fight_s_numbers_hold_their_rows_in_the_room_made_for_them_behind_the_cover() =>
        Bench.ArtInFightTests.InPresentedHeaviestFight(
            (arena, _) =>
            {
                var made = FightTextManager.Inst.HeldSquaresRoom;
                var most = made;
                for (var frame = 0; frame < 20 * Time.FramesPerSecond; frame++)
                {
                    arena.Game.Frame();
                    var now = FightTextManager.Inst.HeldSquaresRoom;
                    most = (Math.Max(most.Room, now.Room), Math.Max(most.Lists, now.Lists));
                }
                Assert.Equal(made, most);
            }
        );
}
