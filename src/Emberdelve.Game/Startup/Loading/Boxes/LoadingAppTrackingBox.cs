using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>For a platform that demands a tracking prompt. No step leads here on a desktop.</summary>
public sealed class LoadingAppTrackingBox : LoadingBox
{
    protected override void DoNext()
    {
        Loading.CheckAuthorizationTracking();
        Loading.SetStep(CloudManager.Inst.isNew ? LoadingSceneStep.NEW_NICKNAME : LoadingSceneStep.LOAD_NEW_SCENE);
        Click();
    }

    protected override void Build(Box root) =>
        Frame(ExtraTextType.ATT_TITLE, ExtraTextType.NEXT, Notice("icons/info", ExtraTextType.ATT_INFO));
}
