/*
 * Ends the start at an outdated version: the only button opens the store and quits, and no close
 * button leads back to sign-in.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed class LoadingSceneVersionBox : LoadingBox
{
    protected override void DoNext()
    {
        GameManager.Inst.OpenStoreURL();
        TimeManager.Inst.DoApplicationQuit();
    }

    protected override void Build(Box root) =>
        Frame(
            ExtraTextType.NEED_VERSION_UPDATE,
            ExtraTextType.MOVE_TO_STORE,
            Notice("icons/reroll", ExtraTextType.VERSION_UPDATE_INFO)
        );
}
