namespace Emberdelve.Game.Tests.Design;

public sealed class HeroDesignCheckTests
{
    [Theory]
    [InlineData("sheets/Equip_Boots", "28/Equipmnettier", "\"TIER_19\"", "a piece of TIER_20")]
    [InlineData("sheets/Equip_Armor", "3/Identifier", "\"Key_1\"", "Key_4")]
    [InlineData("titles", "1/myType", "\"TYPE_1\"", "only one")]
    [InlineData("skills", "heroSkills/22", "\"_50_BIG_STAR\"", "_23_ASSASSINATION")]
    [InlineData("skills", "SkillUpgradeTargetCounts/0", "2", "unlocking")]
    [InlineData("skills", "SkillProbs/2/SkillPers", "[0,0,0,0,0,0,0,0,0,0]", "SkillProbs[2]")]
    [InlineData("skills", "powToSkill/4", "0", "powToSkill")]
    [InlineData("skills", "skillInformation/30/skillAbilitys/Counter", "[3,4]", "fans")]
    [InlineData("skills", "skillInformation/32/skillAbilitys/Powers", "[1.5]", "healing")]
    [InlineData("knights", "KnightUpgradeTargetLevels/9", "0", "positive")]
    [InlineData("knights", "classInformation/4/classSkills", "[]", "ARCHER.classSkills")]
    [InlineData("upgrades", "goldUpgradeInformations/2/BEFORE_TARGET_UPGRADE", "\"ASPD_HIGH\"", "earlier")]
    [InlineData("upgrades", "guildUpgradeInformations", "[]", "DAMAGE")]
    [InlineData("boxes", "0/spawnAbleMinerals", "[\"STONE\"]", "3 entries")]
    [InlineData("boxes", "0/spawnAbleSkills", "[\"_33_HEAL_COUNTING\"]", "hero skills")]
    [InlineData("items", "furnaceInformation/0/buildItemIndex", "\"OLD_COIN\"", "FORCEBOOK_WEAPON")]
    [InlineData("hammer", "hammerFlameInformation/5/upgradeTime", "86400", "24 hours")]
    public void Data_that_would_break_the_game_stops_the_start(
        string name,
        string path,
        string json,
        string complaint
    ) => EditedContent.AssertRefused(name, path, json, complaint);
}
