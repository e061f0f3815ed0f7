using System.Security.Cryptography;
using System.Text;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

public sealed partial class CloudManager
{
    // Of each field's hash, in the log.
    private const int DigestBytes = 4;

    private static readonly CloudDataSaveType[] AllKeys = Enum.GetValues<CloudDataSaveType>();

    // Not only the latest: a write whose answer was lost may or may not be in the document.
    private readonly HashSet<DateTime> ownStamps = [];
    private readonly SavedFields saved = new();

    // Each field's text is written here first, and made a string only if it is to be sent.
    private readonly SaveText fieldText = new();
    private bool isAccountInDoubt;

    /// <summary>False once signed out, and while another device may have played.</summary>
    public bool CanSave => session is not null && !isAccountInDoubt;

    private static string OnlineField => GetDataTargetString(CloudDataSaveType.ONLINE_STATS);
    private static string StampField => GetDataTargetString(CloudDataSaveType.LAST_LOGIN_CHECK_TIME);

    public static string GetDataTargetString(CloudDataSaveType target) =>
        UserDocument.FieldNames.GetValueOrDefault(target, "");

    /// <summary>Saves the state as it is now. Saves reach the store in the order in which they were made.</summary>
    /// <param name="isUpdate">Keeps the fields that are not listed; otherwise the document is replaced or created.</param>
    /// <param name="updateOnlineStats">Writes <paramref name="onlineStats"/> as the online flag, if that key is listed.</param>
    /// <param name="saveList">Null for every key.</param>
    public void DoSaveData(
        bool isUpdate,
        bool updateOnlineStats,
        bool onlineStats,
        IReadOnlyList<CloudDataSaveType>? saveList = null,
        Action? successCallback = null,
        Action? saveFailedCallback = null,
        Action? nonLoginCallback = null
    )
    {
        if (CanSave)
            Begin(
                SaveDataAsync(isUpdate, updateOnlineStats, onlineStats, saveList, successCallback, saveFailedCallback)
            );
        else
            nonLoginCallback?.Invoke();
    }

    /// <inheritdoc cref="DoSaveData"/>
    /// <returns>Whether the store has acknowledged the save.</returns>
    public Task<bool> SaveDataAsync(
        bool isUpdate,
        bool updateOnlineStats,
        bool onlineStats,
        IReadOnlyList<CloudDataSaveType>? saveList = null,
        Action? successCallback = null,
        Action? saveFailedCallback = null
    )
    {
        return Report(Write(), "Error in DoSaveData: ", successCallback, saveFailedCallback);

        // Not itself async, so that what waits for the answer is one method whose waiting can be made ready.
        Task Write()
        {
            try
            {
                if (!CanSave)
                    throw new CloudException(CloudError.Unauthenticated, "This device is not signed in.");
                var (owner, collection, id) = (session!, GetPlayerPath(), currentUID);
                // An update leaves out what the store holds already; a document that is replaced is written whole.
                var fields = CollectFields(
                    saveList ?? AllKeys,
                    updateOnlineStats ? onlineStats : null,
                    isUpdate ? (owner, collection, id) : null
                );
                // The log's fingerprint reads only the fields, which nothing changes once they are collected: it is
                // worked out beside the store's write, and not in the frame that hears the answer.
                var write = new Sent(
                    owner,
                    collection,
                    id,
                    fields,
                    Task.Run(() => Digest(fields)),
                    Replaces: !isUpdate
                );
                saved.Sending(owner, collection, id, fields);
                return HearAsync(
                    () =>
                        isUpdate
                            ? client.UpdateAsync(owner, collection, id, fields)
                            : client.SetAsync(owner, collection, id, fields),
                    write
                );
            }
            catch (Exception failure)
            {
                return Task.FromException(failure);
            }
        }
    }

    /// <summary>Sends a write, and notes the store's answer to it.</summary>
    /// <param name="write">Null only while the code is made ready: nothing is noted.</param>
    private async Task HearAsync(Func<Task> send, Sent? write)
    {
        try
        {
            await send();
        }
        catch
        {
            write?.Settled(saved, done: false);
            throw;
        }
        if (write is null)
            return;
        write.Settled(saved, done: true);
        if (write.Fields[StampField] is DateTime stamp)
            ForgetStampsBefore(ownStamps, stamp);
        // What the store has acknowledged, so that a crash can be checked against the log for a lost save.
        Log.Info($"Saved {write.Collection}/{write.Id}: {write.Digest.Result}");
    }

    private static void ForgetStampsBefore(HashSet<DateTime> stamps, DateTime stamp) =>
        stamps.RemoveWhere(earlier => earlier < stamp);

    /// <summary>
    /// Writes the text of every field once and keeps none of it. The first time that a record is written with a new
    /// kind of content, say the first entry of a list, the runtime prepares the code that writes it, which costs more
    /// than the writing; under a cover that costs no frame of play, and the next save writes with the code ready. So
    /// are the first wait for an answer, in the frame that asks and in the one that hears it, and the first letting go of
    /// an earlier stamp, which an answer may do.
    /// </summary>
    public void ReadyTheSave()
    {
        if (!CanSave)
            return;
        foreach (var key in AllKeys)
        {
            fieldText.Clear();
            DataManager.Inst.WriteSaveText(key, fieldText);
        }
        fieldText.Clear();
        var answer = new TaskCompletionSource();
        var heard = HearAsync(() => answer.Task, null);
        answer.SetResult();
        Begin(heard);
        var stamp = GetTimestamp();
        ForgetStampsBefore([stamp.AddTicks(-1), stamp], stamp);
    }

    /// <summary>A short fingerprint of each field, as the log keeps it: "name=0123abcd" for each, apart by spaces.</summary>
    public static string Digest(Document fields)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        var digest = new StringBuilder();
        foreach (var name in fields.Names)
        {
            fields.HashField(name, hash);
            if (digest.Length > 0)
                digest.Append(' ');
            digest.Append(name).Append('=').Append(Convert.ToHexStringLower(hash[..DigestBytes]));
        }
        return digest.ToString();
    }

    /// <summary>Does the user document say that the account is in play?</summary>
    public void CheckIsOnline(Action<bool> callback) =>
        Ask(
            ReadUserDocumentAsync(),
            "Error checking the online flag: ",
            document => callback(document?[OnlineField] is true),
            () => callback(false)
        );

    /// <summary>Whether the document bears a stamp that this run did not write. Nothing is saved until that is known.</summary>
    public async Task<bool> HasAnotherDevicePlayedAsync()
    {
        isAccountInDoubt = true;
        // The network is often the last thing to wake.
        var read = Insist(ReadUserDocumentAsync);
        var wasRead = await Report(read, "Error checking the online stamp: ");
        return isAccountInDoubt = wasRead && read.Result?[StampField] is DateTime stamp && !ownStamps.Contains(stamp);
    }

    private Task<Document?> ReadUserDocumentAsync() => client.GetAsync(session, GetPlayerPath(), currentUID);

    /// <param name="update">The document of an update, which leaves out the fields whose text the store holds already.</param>
    private Document CollectFields(
        IEnumerable<CloudDataSaveType> keys,
        bool? onlineStats,
        (CloudSession Session, string Collection, string Id)? update = null
    )
    {
        var fields = new Document();
        foreach (var key in keys.Distinct())
        {
            var name = GetDataTargetString(key);
            fields[name] = key switch
            {
                CloudDataSaveType.ONLINE_STATS => onlineStats,
                CloudDataSaveType.LAST_LOGIN_CHECK_TIME => GetTimestamp(),
                _ => TextToSave(key, name, update),
            };
        }
        if (fields[StampField] is DateTime stamp)
            ownStamps.Add(stamp);
        return fields;
    }

    /// <summary>Null for a key without text, and for one whose text the store of the update holds already.</summary>
    private string? TextToSave(
        CloudDataSaveType key,
        string name,
        (CloudSession Session, string Collection, string Id)? update
    )
    {
        fieldText.Clear();
        if (!DataManager.Inst.WriteSaveText(key, fieldText))
            return null;
        var utf8 = fieldText.Written;
        return update is (var session, var collection, var id) && saved.Holds(session, collection, id, name, utf8)
            ? null
            : Encoding.UTF8.GetString(utf8);
    }
}
