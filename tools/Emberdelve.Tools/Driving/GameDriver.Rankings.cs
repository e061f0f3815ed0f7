/*
 * Works the ranking screen by taps, and writes rivals straight into the cloud store without going
 * through that screen. OpenRankings and Refresh return only once the loading panel has gone.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    public RankingPanel OpenRankings(RankingPanelToggleType? section)
    {
        var panel = MainUIManager.Inst.GetPanel<RankingPanel>();
        MainUIManager.Inst.SetPanel(doSFX: false);
        TapAndWait(MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.RANKING).myButton);
        // With null, the panel stays on the section it opened with.
        if (section is { } chosen)
            TapAndWait(panel.firstToggles[(int)chosen].myButton);
        PlayUntil(() => !IngameLoadingPanel.LoadingPanelEnabled);
        return panel;
    }

    public void Refresh(RankRefreshButton button)
    {
        TapAndWait(button.ResetButton);
        PlayUntil(() => !IngameLoadingPanel.LoadingPanelEnabled);
    }

    /// <summary>Enters another player on every board, with one score in all rankings and a time in the timer ladder.</summary>
    /// <param name="id">The account; by default one of the nickname's own, and the player's for their own entry.</param>
    public void AddRival(string nickname, long score, float seconds = 30, HeroType costume = default, string? id = null)
    {
        // The same nickname gives the same id, so a second call addresses the same entry; "Bo"
        // becomes "426F".
        id ??= Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(nickname));
        // The entry starts from the current player's data, so whatever is not set below keeps that
        // player's values.
        var entry = DataManager.Inst.GetRankingData();
        (entry.NickName, entry.costumType) = (nickname, costume);
        Array.Fill(entry.Points, score);
        var fields = new Document
        {
            [CloudManager.GetRankDataTargetString(CloudRankDataType.DATA)] = RecordJson.ToJson(entry),
        };
        // The score is stored both inside the JSON and as a field of its own for each ranking, and
        // the two have to agree.
        foreach (var kind in Enum.GetValues<RankingType>())
            fields[CloudManager.GetRankTargetString(kind)] = score;
        Cloud.Put(CloudManager.Inst.GetRankingPath(), id, fields);

        var run = DataManager.Inst.GetTimerLadderData();
        (run.NickName, run.costumType, run.TimerLadderScore) = (nickname, costume, seconds);
        // The time is kept twice as well: as plain seconds in the JSON, and converted to a whole
        // number for the score field.
        Cloud.Put(
            CloudManager.Inst.GetTimerLadderPath(),
            id,
            new()
            {
                [CloudManager.GetTimerLadderDataTargetString(CloudTimerLadderDataType.DATA)] = RecordJson.ToJson(run),
                [CloudManager.GetTimerLadderDataTargetString(CloudTimerLadderDataType.LADDER_SCORE)] =
                    Enums.ToCloudLong(seconds),
            }
        );
    }
}
