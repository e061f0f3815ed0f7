/*
 * Joins a new guest and shortens the document calls that tests make in its name. `JoinAsync`
 * creates a credential and signs in with it, and the session it gets goes along with every later
 * call. A copy of the record with another client and session, but the same credential, is the same
 * guest signed in again.
 */
namespace Emberdelve.Cloud.Tests.Support;

/// <summary>A signed-in guest with a client of its own.</summary>
public sealed record Guest(CloudClient Client, GuestCredential Credential, CloudSession Session)
{
    public const string Users = "usersglobal";
    public const string Ranking = "rankingglobal";

    /// <summary>A score that an entry of <see cref="Ranking"/> holds.</summary>
    public const string Score = "_userPower";

    public string Id => Session.UserId;

    public static async Task<Guest> JoinAsync(ICloudTransport transport)
    {
        var client = new CloudClient(transport, TimeProvider.System);
        var credential = await client.CreateGuestAsync();
        return new Guest(client, credential, await client.SignInGuestAsync(credential));
    }

    /// <summary>
    /// Without arguments this reads the guest's own document: the one in `Users` under its user id.
    /// </summary>
    public Task<Document?> Get(string collection = Users, string? id = null) =>
        Client.GetAsync(Session, collection, id ?? Id);

    public Task Set(Document fields, string collection = Users, string? id = null) =>
        Client.SetAsync(Session, collection, id ?? Id, fields);

    public Task Update(Document fields, string collection = Users, string? id = null) =>
        Client.UpdateAsync(Session, collection, id ?? Id, fields);

    public Task Delete(string collection = Users, string? id = null) =>
        Client.DeleteAsync(Session, collection, id ?? Id);
}
