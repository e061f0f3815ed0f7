namespace Emberdelve.Game.Tests.Combat;

public sealed class RoundPoolTests
{
    [Fact]
    public void A_round_s_cover_leaves_its_fight_the_numbers_made_ahead()
    {
        using var fight = Arena.InFight(DungeonType.STAGE);

        // Fourteen numbers for each of the ten units on the field, the party of six and the round's four enemies at
        // once, made under the cover and kept for the fight: the trim between fights had let all but seven go again.
        Assert.Equal(140, FightTextManager.Inst.Node.GetAllBelow<DamageText>().Count());
    }
}
