using Emberdelve.Cloud;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Rules;

public sealed partial class CloudManager
{
    private const string GuestKeysFile = "guests.json";

    private CloudSession? session;

    /// <summary>A sign-in has succeeded in this run. Signing out does not clear it.</summary>
    public bool loginSuccess { get; private set; }
    public LoginType lastestLoginType { get; private set; }
    public string currentUID { get; private set; } = "";

    private static LoadingScenePanel Loading => LoadingSceneManager.Inst.panel;

    public LoginType[] GetLoginAbleTypes() => [LoginType.GOOGLE, LoginType.GUEST];

    public void DoLogin(LoginType loginType)
    {
        Loading.SetStep(LoadingSceneStep.PROCESSING);
        if (!GetLoginAbleTypes().Contains(loginType))
            return;
        var signIn = loginType == LoginType.GUEST ? SignInAnonymousAsync() : SignInGoogleAsync();
        Ask(
            signIn,
            $"{loginType} sign-in failed: ",
            signedIn => LoginSuccess(loginType, signedIn),
            () => LoginFailed(loginType)
        );
    }

    public void DoSignOut() => Begin(SignOutAsync());

    /// <summary>Calls that were made before it still go through; later ones do not.</summary>
    public Task SignOutAsync()
    {
        var ended = session;
        session = null;
        return EndSessionAsync(ended);
    }

    private async Task EndSessionAsync(CloudSession? ended)
    {
        // A session that cannot be ended now expires by itself, and its token is forgotten here.
        if (ended is not null)
            await client
                .SignOutAsync(ended)
                .ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
                );
    }

    private Task<CloudSession> SignInAnonymousAsync() =>
        Keyring().SignInAsync(client, Settings.GetString(SettingKeys.GuestId));

    private async Task<CloudSession> SignInGoogleAsync()
    {
        var provider =
            launch.AccountProvider
            ?? throw new CloudException(CloudError.Unauthenticated, IdentityProvider.HowToConfigure);
        var identityToken =
            launch.GetIdentityToken
            ?? (
                () => new BrowserSignIn(provider, address => Runtime.Platform.OpenLink(address)).GetIdentityTokenAsync()
            );
        return await client.SignInAccountAsync(await identityToken());
    }

    private void LoginSuccess(LoginType loginType, CloudSession signedIn)
    {
        DoSignOut();
        Adopt(loginType, signedIn);
        Loading.SetStep(LoadingSceneStep.CHECK_PRISON);
        CheckPrison(currentUID);
    }

    private void Adopt(LoginType loginType, CloudSession signedIn) =>
        (session, currentUID, lastestLoginType, loginSuccess) = (signedIn, signedIn.UserId, loginType, true);

    private void LoginFailed(LoginType loginType)
    {
        Loading.SetStep(LoadingSceneStep.READY_LOGIN);
        // A player who backs out in the browser knows why; anyone else would see a button that does nothing.
        if (Fault is { } fault)
            Loading.SetFaultPanelEnable(fault);
        else if (loginType == LoginType.GUEST || launch.AccountProvider is null)
            Loading.SetCallbackPanelEnable(LoadingCallbackType.LOGIN_FAILED);
    }
}
