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
        }
    }
}
