namespace Emberdelve.Game.World;

/// <summary>The hero's column, at the head of the party's.</summary>
public sealed class FightPlayerBox : PartyColumn
{
    public void InitializeFight() => Show(UnitManager.Inst.playerHero);
}
