using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

public sealed partial class CloudManager
{
    private CloudSession? linkedGuest;

    /// <summary>The guest's id, from the moment a link begins.</summary>
    public string lastestUID { get; private set; } = "";

    /// <summary>
    /// Moves the guest's progress to an account that has none. By <paramref name="success"/> the document has moved,
    /// in one step, and the guest's board entries are gone. After either failure the guest plays on untouched.
    /// </summary>
    public void DoSyncAccount(LoginType targetType, Action? success, Action? failed_fault, Action? failed_exiest)
    {
        if (targetType == LoginType.GUEST)
            return;
        lastestUID = currentUID;
        Ask(
            LinkAsync(targetType),
            "The account could not be linked: ",
            moved => (moved ? success : failed_exiest)?.Invoke(),
            failed_fault
        );
    }

    private async Task<bool> LinkAsync(LoginType targetType)
    {
        var account = await SignInGoogleAsync();
        if (await CheckSyncAlreadyExist(account))
        {
            await EndSessionAsync(account);
            return false;
        }
        if (!CanSave)
            throw new CloudException(CloudError.Unauthenticated, "The guest is no longer signed in.");

        var guest = session!;
        var fields = CollectFields(AllKeys, onlineStats: true);
        fields[GetDataTargetString(CloudDataSaveType.ACCOUNT_LOGIN_TYPE)] = $"{(int)targetType}";
        await MoveDocumentAsync(guest, account, fields);
        linkedGuest = guest;
        Adopt(targetType, account);
        DataManager.Inst.SetPlayerLoginType(targetType, save: true);
        await ClearRankingdata(guest.UserId);
        return true;
    }

    private async Task MoveDocumentAsync(CloudSession guest, CloudSession account, Document fields)
    {
        try
        {
            await client.MoveAsync(guest, account, GetPlayerPath(), fields);
        }
        catch (CloudException failure) when (failure.IsOutage)
        {
            // Only the answer may have been lost, and then the guest has nothing left to save into.
            var hasMoved = await Insist(async () =>
            {
                // Any later write of the account shuts out a move that is still on its way.
                await client.DeleteAsync(account, GetRankingPath(), account.UserId);
                return await CheckSyncAlreadyExist(account);
            });
            if (!hasMoved)
                throw;
        }
    }

    private async Task<bool> CheckSyncAlreadyExist(CloudSession account) =>
        await client.GetAsync(account, GetPlayerPath(), account.UserId) is not null;

    private CloudSession? SessionOf(string uid) => uid == linkedGuest?.UserId ? linkedGuest : session;
}
