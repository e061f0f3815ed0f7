using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>The real service on a store in memory, answering at once, with switches to make it fail.</summary>
public sealed class RehearsalCloud(TimeProvider clock) : ICloudTransport, IDisposable
{
    private readonly EmbeddedCloud service = EmbeddedCloud.InMemory(EmberdelveGame.Version, clock);
    private readonly Dictionary<string, GuestCredential> accounts = [];

    /// <summary>Nothing gets through, as when the network is gone.</summary>
    public bool IsDown { get; set; }

    /// <summary>Requests that fail and change nothing, while the service stays in reach.</summary>
    public Func<CloudRequest, bool>? Refuses { get; set; }

    /// <summary>
    /// Requests that fail with an error of the store's own, such as a full disk, and change nothing. The service stays
    /// in reach, as the store in the profile does.
    /// </summary>
    public Func<CloudRequest, Exception?>? FailsWith { get; set; }

    /// <summary>Requests that are carried out, but whose answer never arrives.</summary>
    public Func<CloudRequest, bool>? LosesAnswerTo { get; set; }

    /// <summary>Requests that are carried out at once, but whose answer waits for the task, as over a slow network.</summary>
    public Func<CloudRequest, Task?>? AnswersAfter { get; set; }

    /// <summary>
    /// Requests that the store carries out only at <see cref="CarryOutHeld"/>, as a store that works on a thread of its
    /// own does while the game plays on: each answer then comes back to the thread that asked, as that store's do.
    /// </summary>
    public Func<CloudRequest, bool>? Holds { get; set; }

    private readonly Queue<Action> held = [];

    /// <summary>The account that the player picks in the browser; null backs out.</summary>
    public string? Account { get; set; } = "player";

    private DocumentStore Store => Now(service.OpenDocumentsAsync());

    /// <summary>Reads past the access rules, as do <see cref="Put"/> and <see cref="Delete"/>.</summary>
    public Document? Get(string collection, string id) => Now(Store.GetAsync(collection, id));

    public void Put(string collection, string id, Document fields) =>
        Store.SetAsync(collection, id, fields).GetAwaiter().GetResult();

    public void Delete(string collection, string id) => Store.DeleteAsync(collection, id).GetAwaiter().GetResult();

    /// <summary>Points a launch at this cloud, and at a provider that approves <see cref="Account"/>.</summary>
    public LaunchOptions Serve(LaunchOptions launch) =>
        launch with
        {
            Cloud = this,
            AccountProvider = new IdentityProvider("https://provider.invalid", "rehearsal"),
            GetIdentityToken = () =>
                Task.FromResult(
                    Account ?? throw new CloudException(CloudError.Unauthenticated, "The player backed out.")
                ),
        };

    /// <summary>Carries out the held requests in the order that they were made, and posts each answer to its caller.</summary>
    public void CarryOutHeld()
    {
        // Answered outside the game's context, each answer is posted to the game, as one from another thread is, and
        // heard at the start of its next frame.
        var game = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            while (held.TryDequeue(out var carryOut))
                carryOut();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(game);
        }
    }

    public Task<CloudReply> SendAsync(CloudRequest request, string? token, CancellationToken cancel)
    {
        if (Holds?.Invoke(request) != true)
            return AnswerAsync(request, token, cancel);
        var answer = new TaskCompletionSource<CloudReply>();
        held.Enqueue(() =>
            AnswerAsync(request, token, cancel)
                .ContinueWith(done => answer.SetFromTask(done), TaskContinuationOptions.ExecuteSynchronously)
        );
        return answer.Task;
    }

    private async Task<CloudReply> AnswerAsync(CloudRequest request, string? token, CancellationToken cancel)
    {
        if (IsDown)
            throw new CloudException(CloudError.Unavailable, "The service is down.");
        if (Refuses?.Invoke(request) == true)
            throw new CloudException(CloudError.Forbidden, "The request was refused.");
        if (FailsWith?.Invoke(request) is { } cause)
            throw new CloudException(CloudError.Forbidden, $"The store failed: {cause.Message}", cause);
        var reply = await service.SendAsync(
            request is CloudRequest.SignInAccount account ? SignInOf(account) : request,
            token,
            cancel
        );
        if (AnswersAfter?.Invoke(request) is { } answer)
            await answer;
        return LosesAnswerTo?.Invoke(request) == true
            ? throw new CloudException(CloudError.TimedOut, "The answer was lost.")
            : reply;
    }

    public void Dispose() => service.Dispose();

    private static T Now<T>(Task<T> completed) => completed.GetAwaiter().GetResult();

    // There is no provider to sign tokens here, so to the store an account is one more guest.
    private CloudRequest.SignInGuest SignInOf(CloudRequest.SignInAccount account)
    {
        if (!accounts.TryGetValue(account.IdentityToken, out var key))
            accounts[account.IdentityToken] = key = Now(
                service.SendAsync(new CloudRequest.CreateGuest(), null, default)
            ).Guest!;
        return new(key.UserId, key.Secret);
    }
}
