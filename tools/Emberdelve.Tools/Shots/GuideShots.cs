/*
 * Follows the guide's arrow through four quests, each in a game of its own that is disposed before
 * the next starts. FollowArrow advances one step at a time, and a shot is taken where the arrow
 * points next.
 */
namespace Emberdelve.Tools;

public sealed class GuideShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using (var game = GameDriver.AtGuideQuest(TownQuestType.TRANING_COUNT))
        {
            game.Play(2);
            yield return "to-tab";
            game.FollowArrow();
            yield return "to-button";
            // Keeps following until FollowArrow returns false, which ends this quest's path.
            while (game.FollowArrow()) { }
            game.Play(2);
            yield return "done";
        }
        using (var game = GameDriver.AtGuideQuest(TownQuestType.CLEAR_DUNGEON_STAGE))
        {
            game.Play(2);
            yield return "to-side-button";
            game.FollowArrow();
            yield return "to-stage";
            game.FollowArrow();
            yield return "to-challenge";
        }
        using (var game = GameDriver.AtGuideQuest(TownQuestType.BOX_OPEN))
        {
            game.FollowArrow();
            yield return "to-box";
            game.FollowArrow();
            yield return "to-open";
        }
        using (var game = GameDriver.AtGuideQuest(TownQuestType.USE_SKILL))
        {
            game.Play(2);
            yield return "to-skill";
            // Opens another tab first, so the shot shows the same quest with that tab in the way.
            game.TapTab(DownButtonType.UPGRADE);
            game.Play(1);
            yield return "skill-behind-tab";
        }
    }
}
