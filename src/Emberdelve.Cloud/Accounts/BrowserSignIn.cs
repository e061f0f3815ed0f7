using System.Net;
using System.Net.Sockets;
using System.Text;
using Duende.IdentityModel.OidcClient;

namespace Emberdelve.Cloud;

/// <summary>Gets an identity token through the system browser: authorisation code, PKCE and a loopback redirect.</summary>
public sealed class BrowserSignIn(IdentityProvider provider, Action<string> openInBrowser)
{
    private const string ClosingPage =
        "<!doctype html><meta charset=utf-8><title>Emberdelve</title><p>You can close this page and return to Emberdelve.";

    // Nothing tells us that the player has closed the page.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <exception cref="CloudException">The player declined or walked away, or the provider failed.</exception>
    public async Task<string> GetIdentityTokenAsync(CancellationToken cancel = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(Patience);
        try
        {
            return await SignInAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            throw new CloudException(CloudError.Unauthenticated, "The sign-in was not finished in the browser.");
        }
        catch (Exception error)
            when (error is InvalidOperationException or HttpRequestException or HttpListenerException)
        {
            throw new CloudException(
                CloudError.Unauthenticated,
                $"The account provider failed: {error.Message}",
                error
            );
        }
    }

    private async Task<string> SignInAsync(CancellationToken cancel)
    {
        var redirect = $"http://{IPAddress.Loopback}:{FreePort()}/";
        using var listener = new HttpListener { Prefixes = { redirect } };
        listener.Start();

        var client = new OidcClient(Options(redirect));
        var attempt = await client.PrepareLoginAsync(cancellationToken: cancel);
        if (attempt.IsError)
            throw new InvalidOperationException(attempt.Error);
        openInBrowser(attempt.StartUrl);

        var answer = await ReceiveRedirectAsync(listener, attempt.State, cancel);
        var result = await client.ProcessResponseAsync(answer, attempt, cancellationToken: cancel);
        return result is { IsError: false, IdentityToken: { } token }
            ? token
            : throw new CloudException(CloudError.Unauthenticated, $"The sign-in was refused: {result.Error}");
    }

    private OidcClientOptions Options(string redirect) =>
        new()
        {
            Authority = provider.CheckedIssuer().AbsoluteUri,
            ClientId = provider.ClientId,
            ClientSecret = provider.ClientSecret,
            RedirectUri = redirect,
            Scope = "openid",
            LoadProfile = false,
            // One deadline for the whole sign-in: a provider slow to answer the code exchange is not cut off after
            // the library's own 30 s while the player still has time, and reported as a page left unfinished.
            BackchannelTimeout = Patience,
            // The service checks the signature. Google's endpoints are on other hosts than its issuer.
            Policy = { RequireIdentityTokenSignature = false, Discovery = { ValidateEndpoints = false } },
        };

    private static async Task<string> ReceiveRedirectAsync(
        HttpListener listener,
        string state,
        CancellationToken cancel
    )
    {
        while (true)
        {
            var visit = await listener.GetContextAsync().WaitAsync(cancel);
            if (visit.Request.QueryString["state"] == state)
            {
                visit.Response.ContentType = "text/html";
                visit.Response.Close(Encoding.UTF8.GetBytes(ClosingPage), willBlock: true);
                return visit.Request.Url!.Query;
            }
            visit.Response.StatusCode = (int)HttpStatusCode.NotFound;
            visit.Response.Close();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
