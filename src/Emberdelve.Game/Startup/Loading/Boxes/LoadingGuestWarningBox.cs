/*
 * Warns about signing in as a guest; Next goes on to the privacy policy, and the close button back
 * to the sign-in buttons.
 */
namespace Emberdelve.Game.Screens;

public sealed class LoadingGuestWarningBox : LoadingBox
{
    protected override void DoNext() => Loading.SetStep(LoadingSceneStep.NEW_PRIVACY_POLICY);

    protected override void Build(Box root)
    {
        Frame(
            ExtraTextType.GUEST_LOGIN_WARNING,
            ExtraTextType.NEXT,
            Notice("logins/GUEST", ExtraTextType.GUEST_LOGIN_WARNING_DETAIL)
        );
        AddCloseButton();
    }
}
