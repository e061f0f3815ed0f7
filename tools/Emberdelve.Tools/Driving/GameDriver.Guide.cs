namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>A player who has just reached the first guide quest of a kind, with its starter grant.</summary>
    public static GameDriver AtGuideQuest(TownQuestType kind, Action<DataManager>? prepare = null)
    {
        var game = InTown(prepare: player =>
        {
            for (var place = 1; place < QuestDataBox.Inst.FindIndex(kind); place++)
                player.GetStageInventory().ClearTownQuest();
            prepare?.Invoke(player);
        });
        game.ClosePopups();
        if (QuestDataBox.Inst.FindIndex(kind) > 0)
            MainUIManager.Inst.miniQuestPanel.ClearEvent();
        return game;
    }

    /// <summary>Presses the control that the guide's arrow is on.</summary>
    /// <returns>False if no arrow is showing.</returns>
    public bool FollowArrow()
    {
        if (MainUIManager.Inst.questArrow is not { IsShown: true, currentTargetRect: { } target })
            return false;
        Tap(target.Descendants().OfType<Box>().First(box => box is { TakesPointer: true, IsShown: true }));
        Play(0.6f);
        return true;
    }
}
