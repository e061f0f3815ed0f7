namespace Emberdelve.Cloud;

/// <summary>
/// A player's way into the cloud. Calls are sent one at a time, in the order in which they were made, and each ends
/// within <see cref="Timeout"/> in its result or a <see cref="CloudException"/>.
/// </summary>
public sealed class CloudClient(ICloudTransport transport, TimeProvider time)
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly Lock order = new();
    private Task lastCall = Task.CompletedTask;
    private long writes;

    /// <summary>Whether the service answered the latest call, if only with a refusal.</summary>
    public bool IsReachable { get; private set; } = true;

    /// <summary>No call is waiting or under way.</summary>
    public bool IsIdle => lastCall.IsCompleted;

    public Task PingAsync() => Call(null, new CloudRequest.Ping());

    public async Task<IReadOnlyList<string>> ListVersionsAsync() =>
        [.. Expect((await Call(null, new CloudRequest.List(Collections.Versions))).Entries).Select(entry => entry.Id)];

    public async Task<GuestCredential> CreateGuestAsync() =>
        Expect((await Call(null, new CloudRequest.CreateGuest())).Guest);

    public async Task<CloudSession> SignInGuestAsync(GuestCredential guest) =>
        Expect((await Call(null, new CloudRequest.SignInGuest(guest.UserId, guest.Secret))).Session);

    public async Task<CloudSession> SignInAccountAsync(string identityToken) =>
        Expect((await Call(null, new CloudRequest.SignInAccount(identityToken))).Session);

    public Task SignOutAsync(CloudSession? session) => Call(session, new CloudRequest.SignOut());

    /// <summary>Null when there is no such document.</summary>
    public async Task<Document?> GetAsync(CloudSession? session, string collection, string id) =>
        (await Call(session, new CloudRequest.Get(collection, id))).Document;

    public async Task<IReadOnlyList<DocumentEntry>> ListAsync(CloudSession? session, string collection) =>
        Expect((await Call(session, new CloudRequest.List(collection))).Entries);

    /// <summary>The first entries of a board, ordered by an integer field.</summary>
    public async Task<IReadOnlyList<DocumentEntry>> TopAsync(
        CloudSession? session,
        string collection,
        string field,
        bool descending,
        int limit
    ) => Expect((await Call(session, new CloudRequest.Top(collection, field, descending, limit))).Entries);

    public async Task<long> CountAsync(CloudSession? session, string collection, string field, long atLeast) =>
        (await Call(session, new CloudRequest.Count(collection, field, atLeast))).Count ?? throw Incomplete();

    public async Task<bool> IsNicknameFreeAsync(CloudSession? session, string collection, string nickname) =>
        (await Call(session, new CloudRequest.CheckNickname(collection, nickname))).IsFree ?? throw Incomplete();

    /// <summary>Replaces the document, or creates it.</summary>
    public Task SetAsync(CloudSession? session, string collection, string id, Document fields) =>
        Call(session, new CloudRequest.Set(collection, id, new Document(fields)));

    /// <summary>Replaces the given fields and keeps the others. Fails on a missing document.</summary>
    public Task UpdateAsync(CloudSession? session, string collection, string id, Document fields) =>
        Call(session, new CloudRequest.Update(collection, id, new Document(fields)));

    public Task DeleteAsync(CloudSession? session, string collection, string id) =>
        Call(session, new CloudRequest.Delete(collection, id));

    /// <summary>
    /// Creates the document of <paramref name="to"/> and deletes that of <paramref name="from"/> in one step, so that
    /// neither progress nor nickname can be lost between the two. Fails if the new owner already has a document.
    /// </summary>
    public Task MoveAsync(CloudSession from, CloudSession to, string collection, Document fields) =>
        Call(to, new CloudRequest.TakeOver(collection, to.UserId, new Document(fields), from.Token));

    private Task<CloudReply> Call(CloudSession? session, CloudRequest request)
    {
        lock (order)
        {
            if (request is CloudRequest.Write write)
                request = write with { Sequence = ++writes };
            var call = SendAfterAsync(lastCall, request, session?.Token);
            lastCall = call;
            return call;
        }
    }

    private async Task<CloudReply> SendAfterAsync(Task previous, CloudRequest request, string? token)
    {
        using var deadline = new CancellationTokenSource(Timeout, time);
        await previous.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        try
        {
            deadline.Token.ThrowIfCancellationRequested();
            var reply = await transport.SendAsync(request, token, deadline.Token).WaitAsync(deadline.Token);
            IsReachable = true;
            return reply;
        }
        catch (CloudException failure)
        {
            IsReachable = !failure.IsOutage;
            throw;
        }
        catch (Exception error)
        {
            IsReachable = false;
            throw error is OperationCanceledException
                ? new CloudException(CloudError.TimedOut, "The cloud service did not answer in time.")
                : new CloudException(CloudError.Unavailable, $"The cloud service failed: {error.Message}", error);
        }
    }

    private static T Expect<T>(T? member)
        where T : class => member ?? throw Incomplete();

    private static CloudException Incomplete() => new(CloudError.Unavailable, "The reply is incomplete.");
}
