namespace Emberdelve.Game.Tests.Combat;

public sealed class RoundPoolTests
{
    [Fact]
    public void A_round_s_cover_leaves_its_fight_the_numbers_projectiles_and_effects_made_ahead()
    {
        using var fight = Arena.InFight(DungeonType.STAGE);

        // Fourteen numbers for each of the ten units on the field, the party of six and the round's four enemies at
        // once, made under the cover and kept for the fight: the trim between fights had let all but seven go again.
        Assert.Equal(140, FightTextManager.Inst.Node.GetAllBelow<DamageText>().Count());
        // Nothing has flown yet, so every projectile and marker there is was made ahead, and kept.
        var missiles = MissileManager.Inst.Node.Children.Count;
        Assert.True(missiles > 20, $"{missiles} projectiles and markers");
        Assert.Contains(
            ParticleManager.Inst.Node.Children,
            node => node.Get<ParticleObject>() is { myIndex: ParticleIndex.EXORSISM_HIT }
        );
    }
}
