/*
 * Fells a knight, plays on and revives it, checking which eye sprites its body shows at each
 * stage. Faces gathers the sprites of all renderers below the body, so a check asks only whether a
 * picture is among them.
 */
namespace Emberdelve.Game.Tests.Combat;

public sealed class FallenFaceTests
{
    [Theory]
    [InlineData(ClassType.KNIGHT)]
    [InlineData(ClassType.ARCHER)]
    public void A_fallen_figure_shows_its_defeated_face_not_the_closed_eyes_of_a_blink_and_rises_with_open_eyes(
        ClassType knightClass
    )
    {
        using var arena = new Arena();
        var knight = arena.Enlist(knightClass);
        var skin = knight.knightCard.GetSkinSet();
        arena.Game.Frame();

        knight.SetHp(false, knight.HPCurrent);
        knight.SetDie(Vector2.Zero);
        arena.Game.Play(0.2f);
        Assert.Contains(skin.LostEyes, Faces(knight));
        // The last of the skin's Eyes is the closed one of a blink, the first the open one.
        Assert.DoesNotContain(skin.Eyes[^1], Faces(knight));

        // The face stays through the fall, whatever blink was due.
        arena.Game.Play(5);
        Assert.Contains(skin.LostEyes, Faces(knight));

        knight.DoResurecction();
        arena.Game.Frame();
        Assert.DoesNotContain(skin.LostEyes, Faces(knight));
        Assert.Contains(skin.Eyes[0], Faces(knight));
    }

    private static Sprite?[] Faces(KnightObject knight) =>
        [.. knight.heroBody.Node.GetAllBelow<SpriteRenderer>().Select(part => part.Sprite)];
}
