/*
 * Shows a knight in a party column, leaving the display to PartyColumn.
 */
namespace Emberdelve.Game.World;

public sealed class FightKnightColumn : PartyColumn
{
    public void SetEnable(KnightObject knight) => Show(knight);
}
