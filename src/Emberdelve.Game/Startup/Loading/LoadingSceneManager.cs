using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Drives the loading scene and every change of scene, and covers the screen while a fight is set up.</summary>
public sealed partial class LoadingSceneManager : Component
{
    private const int CanvasOrder = 100;
    public const float SecondsBeforeUncovering = 0.4f;

    /// <summary>The log's line when the main scene is uncovered and the player can play.</summary>
    public const string MainShownLine = "The main scene is shown.";

    /// <summary>Each step of the canvas scale makes up for so many pixels of a narrow screen.</summary>
    private const double PixelsPerScaleStep = 40.5;

    private SceneLoadingScreen sceneLoadingScreen = null!;

    public static LoadingSceneManager Inst { get; private set; } = null!;

    public Canvas myCanvas { get; private set; } = null!;

    /// <summary>Exists from the start of the loading scene until the main scene is uncovered.</summary>
    public LoadingScenePanel panel { get; private set; } = null!;

    public bool IsCovering => sceneLoadingScreen.Visible;

    public void SetStep(LoadingSceneStep step) => panel.SetStep(step);

    public void SetAntiTouch(bool on) => panel.SetAntiTouch(on);

    /// <summary>Covers the screen, and loads the main scene as soon as the cover is opaque.</summary>
    public void DoNextScene()
    {
        sceneLoadingScreen.SetEnable(fadeIn: true, doAni: true, callback: LoadingToMain);
        panel.Visible = false;
    }

    public void LoadingToMain() => StartLoadScene(GameManager.MainSceneName);

    public void StartLoadScene(string sceneName)
    {
        Tween.KillAll();
        var isMain = sceneName == GameManager.MainSceneName;
        Scenes.Load(
            sceneName,
            () =>
            {
                if (isMain)
                {
                    Log.Guard(GameManager.Inst.JoinMainAwake);
                    Runtime.Current.GiveBackStartMemory();
                }
                sceneLoadingScreen.SetEnable(
                    fadeIn: false,
                    doAni: true,
                    SecondsBeforeUncovering,
                    isMain ? MainUncovered : null
                );
            }
        );
    }

    /// <summary>Covers the screen after a delay, then calls back.</summary>
    public void FightLoadingAwake(Action? callback, float delayT) =>
        sceneLoadingScreen.SetEnable(
            fadeIn: true,
            doAni: true,
            delayT,
            () =>
            {
                callback?.Invoke();
                // The old field is gone, and the new one waits a second under the cover: the save's code is made
                // ready for what the player has gained, before the collection that takes its garbage.
                CloudManager.Inst.ReadyTheSave();
                Runtime.Current.CollectUnderCover();
            }
        );

    /// <summary>Uncovers the screen after a delay, then calls back.</summary>
    public void FightLoadingStart(Action? callback, float delayT) =>
        sceneLoadingScreen.SetEnable(
            fadeIn: false,
            doAni: true,
            delayT,
            callback,
            // The field and all that its set-up made ahead under the cover are there, and still hidden.
            fadeBegins: () =>
                Runtime.Current.SettleUnderCover(isFight: GameManager.Inst.dungeonType != DungeonType.TOWN)
        );

    public void FightLoadingComplete() => FightLoadingStart(null, 0);

    /// <summary>A desktop has no tracking to authorise, so the request is only noted.</summary>
    public void CheckAuthorizationTracking()
    {
        if (Settings.Has(SettingKeys.TrackingAsked))
            return;
        Settings.Set(SettingKeys.TrackingAsked, "has");
        Log.Info("RequestAuthorizationTracking");
    }

    internal void OpenPanel()
    {
        panel = new LoadingScenePanel();
        myCanvas.AddChild(panel.Box).MoveToBack();
    }

    protected override void OnWake()
    {
        Inst = this;
        myCanvas = Node.AddChild(new Canvas("LoadingCanvas", CanvasOrder))
            .With(Kit.Widget(out sceneLoadingScreen).Hidden());
        if (!Settings.Has(SettingKeys.CanvasScale))
            Settings.Set(
                SettingKeys.CanvasScale,
                -(int)(Math.Max(0, Screen.Portrait.X - Screen.Width) / PixelsPerScaleStep)
            );
        GameManager.Inst.UpdateCanvasScaleFactor(SceneType.LOADING);
    }

    private void MainUncovered()
    {
        Log.Info(MainShownLine);
        Art.Library.KeepStartOrder();
        StartMethods.Keep();
        if (panel.Exists())
            panel.Box.Destroy();
        GameManager.Inst.JoinMainEnd();
    }
}
