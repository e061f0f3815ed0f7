/*
 * Writes deletion records and cheat reports, and deletes a player's documents. The writes go
 * through UpdateOrCreateAsync under the current session and currentUID, so they belong to whoever
 * is signed in at that moment. The deletions take a uid and ask SessionOf for the session, because
 * a guest who has just been linked is no longer the current one. Report turns each outcome into a
 * bool.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

// Deleting an account, and cheat reports.
public sealed partial class CloudManager
{
    /// <summary>Leaves a record of the deletion. Like the two below, it tells whether it succeeded.</summary>
    public Task<bool> SendDelete()
    {
        Log.Info("StartDelete");
        var record = new Document
        {
            ["Server"] = GetPlayerPath(),
            ["Date"] = TextHelper.Inst.DateTimeToGoodFormat(GetTimestamp()),
            ["Level"] = DataManager.Inst.GetGuildLevel(),
            ["PlayTime"] = CloudEventManager.GetPlayTime(),
        };
        return Report(UpdateOrCreateAsync(GetDeletePath(), record), "SendDelete failed: ");
    }

    /// <summary>
    /// SessionOf gives the linked guest's own session for that guest's uid and the current session
    /// for any other.
    /// </summary>
    public Task<bool> ClearAlldata(string uid) =>
        Report(
            client.DeleteAsync(SessionOf(uid), GetPlayerPath(), uid),
            $"Failed to clear player data for UID {uid}: ",
            () => Log.Info($"Player data for UID {uid} cleared successfully.")
        );

    /// <summary>Deletes the entries of both boards, since each shows the nickname.</summary>
    public Task<bool> ClearRankingdata(string uid) =>
        Report(
            Task.WhenAll(
                client.DeleteAsync(SessionOf(uid), GetRankingPath(), uid),
                client.DeleteAsync(SessionOf(uid), GetTimerLadderPath(), uid)
            ),
            $"Failed to clear ranking data for UID {uid}: ",
            () => Log.Info($"Ranking data for UID {uid} cleared successfully.")
        );

    /// <summary>
    /// Does nothing when signed out, and the caller is not told the outcome. Each report of a
    /// player goes to the same document and the same field.
    /// </summary>
    public void SendScam(ScamInfo report)
    {
        if (session is null)
            return;
        // The stored field names come from nameof, so renaming a member of ScamInfo also renames
        // the field in the store.
        var scamInfo = new Document
        {
            [nameof(report.serverType)] = (int)report.serverType,
            [nameof(report.NickName)] = report.NickName,
            [nameof(report.reason)] = report.reason,
            [nameof(report.checkTime)] = report.checkTime,
        };
        Begin(
            Report(
                UpdateOrCreateAsync(Collections.ScamList, new() { ["scamInfo"] = scamInfo }),
                "A report was not sent: "
            )
        );
    }

    /// <summary>
    /// Tries the update first, which keeps fields that are not listed, and creates the document
    /// only when the store answers NotFound. Any other error goes to the caller.
    /// </summary>
    private async Task UpdateOrCreateAsync(string collection, Document fields)
    {
        // Taken before the first await, so that the second write goes to the same owner and id
        // even if the session changes meanwhile.
        var (owner, id) = (session, currentUID);
        try
        {
            await client.UpdateAsync(owner, collection, id, fields);
        }
        catch (CloudException missing) when (missing.Error == CloudError.NotFound)
        {
            await client.SetAsync(owner, collection, id, fields);
        }
    }
}
