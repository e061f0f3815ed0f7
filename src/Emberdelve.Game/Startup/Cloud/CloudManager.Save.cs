using System.Security.Cryptography;
using System.Text;
using Emberdelve.Cloud;

namespace Emberdelve.Game;

public sealed partial class CloudManager
{
    // Of each field's hash, in the log.
    private const int DigestBytes = 4;

    private static readonly CloudDataSaveType[] AllKeys = Enum.GetValues<CloudDataSaveType>();

    // Not only the latest: a write whose answer was lost may or may not be in the document.
    private readonly HashSet<DateTime> ownStamps = [];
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
        return Report(WriteAsync(), "Error in DoSaveData: ", successCallback, saveFailedCallback);

        async Task WriteAsync()
        {
            if (!CanSave)
                throw new CloudException(CloudError.Unauthenticated, "This device is not signed in.");
            var fields = CollectFields(saveList ?? AllKeys, updateOnlineStats ? onlineStats : null);
            await (
                isUpdate
                    ? client.UpdateAsync(session, GetPlayerPath(), currentUID, fields)
                    : client.SetAsync(session, GetPlayerPath(), currentUID, fields)
            );
            if (fields[StampField] is DateTime stamp)
                ownStamps.RemoveWhere(earlier => earlier < stamp);
            // What the store has acknowledged, so that a crash can be checked against the log for a lost save.
            Log.Info($"Saved {GetPlayerPath()}/{currentUID}: {Digest(fields)}");
        }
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

    private Document CollectFields(IEnumerable<CloudDataSaveType> keys, bool? onlineStats)
    {
        var fields = new Document();
        foreach (var key in keys.Distinct())
            fields[GetDataTargetString(key)] = key == CloudDataSaveType.ONLINE_STATS ? onlineStats : GetDataValue(key);
        if (fields[StampField] is DateTime stamp)
            ownStamps.Add(stamp);
        return fields;
    }

    private static object? GetDataValue(CloudDataSaveType dataType) =>
        dataType == CloudDataSaveType.LAST_LOGIN_CHECK_TIME ? GetTimestamp() : DataManager.Inst.GetSaveText(dataType);
}
