using System.Globalization;
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game;

/// <summary>What holds for the whole run: the build type, the stored settings and the targets of the next fight.</summary>
public sealed partial class GameManager(BuildType targetBuildType) : Component
{
    public const int ScalerRange = 10;

    // Each step below 1 shrinks the interface less than a step above grows it, so that the smallest setting still
    // leaves every label readable, and the largest does not let the side lists cover the hero.
    private const float ShrinkTick = 0.005f;
    private const float GrowTick = 0.02f;

    /// <summary>The scene that holds the town, every menu and every fight.</summary>
    public const string MainSceneName = "Main";

    private const string MainCanvas = "Canvas";

    private bool saveBatteryMode;

    /// <summary>The main scene has been built, behind the loading overlay.</summary>
    public event Action? OnJoinMainAwake;

    /// <summary>The loading overlay has uncovered the main scene.</summary>
    public event Action? OnJoinMainEnd;

    public static GameManager Inst { get; private set; } = null!;
    public static bool SaveBatteryMode => Inst.saveBatteryMode;

    public BuildType buildType => targetBuildType;
    public bool PrintInfoDebug => buildType == BuildType.FOR_VIDEO;
    public bool DoSafeZone => buildType == BuildType.PRODUCT;

    public DungeonType dungeonType { get; set; }
    public StageIndex targetStage { get; set; }
    public int targetRound { get; set; }
    public ConqureFieldType conqureFieldType { get; set; }
    public RandomRelicType randomRelicType { get; set; }
    public LadderTier ladderTier { get; set; }

    public static SceneType GetSceneType() => Scenes.ActiveName == MainSceneName ? SceneType.MAIN : SceneType.LOADING;

    public bool IsEditorScene() => Scenes.ActiveName == EmberdelveGame.EditorScene;

    public void SetTargetStage(StageIndex stageIndex, int roundIndex) =>
        (targetStage, targetRound) = (stageIndex, roundIndex);

    public void SetSaveBatteryMode(bool on) => saveBatteryMode = on;

    public bool GetSaveBatteryEnabled() => saveBatteryMode;

    public bool DamageTextSpawnAble() => DamageTextSpawn && !saveBatteryMode;

    public void UpdateCanvasScaleFactor(SceneType sceneType)
    {
        var step = Settings.GetInt(SettingKeys.CanvasScale);
        var factor = 1 + step * (step < 0 ? ShrinkTick : GrowTick);
        if (sceneType == SceneType.LOADING)
        {
            LoadingSceneManager.Inst.myCanvas.ScaleFactor = factor;
            return;
        }
        FindMainCanvas()?.ScaleFactor = factor;
        MainUIManager.Inst.UpdateSafeZone();
        MainUIManager.Inst.QuestArrowCheck();
    }

    public float GetScaleFactor() => FindMainCanvas()?.ScaleFactor ?? 1;

    /// <summary>Invites a review, once for each profile.</summary>
    public void DoReviewPopup()
    {
        Log.Info("DoReviewPopup");
        if (Settings.Has(SettingKeys.ReviewAsked))
            return;
        GoogleReview();
        Settings.Set(SettingKeys.ReviewAsked, true);
    }

    public void OpenStoreURL() => Runtime.Platform.OpenLink(Links.StorePage);

    internal void JoinMainAwake() => OnJoinMainAwake?.Invoke();

    internal void JoinMainEnd() => OnJoinMainEnd?.Invoke();

    protected override void OnWake()
    {
        Inst = this;
        ReadSettings();
        CultureInfo.CurrentCulture = LanguageNumbers.CultureOf(currentLanguageType);
        Fonts.Language = currentLanguageType switch
        {
            LanguageType.KOR => "ko",
            LanguageType.JPN => "ja",
            LanguageType.CHN_SIMPLE => "zh-Hans",
            LanguageType.CHN_TRADI => "zh-Hant",
            _ => "en",
        };
    }

    private static void GoogleReview() => MainUIManager.Inst.SetGoogleReviewPanel(true);

    private static Canvas? FindMainCanvas() => Scenes.Root.Find(MainCanvas) as Canvas;
}
