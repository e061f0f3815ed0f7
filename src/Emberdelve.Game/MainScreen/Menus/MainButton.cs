/*
 * Drives one button beside the field, with everything that differs between buttons chosen by its
 * MainButtonType. One table gives the panel a press opens and another the menu lock that decides
 * whether the button shows. CheckShine turns the shine and the dot on or off together, from game
 * data or from the caller's flag. The market's button also listens to TimeManager's second ticks,
 * which refresh its caption and its shine. Build creates the dot and caption, so it must run
 * before InitializeOnStart.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One of the buttons beside the field. It shines and wears a dot while something waits behind it.</summary>
public sealed class MainButton(MainButtonType mainButtonType) : Widget
{
    public const float Height = 140;

    private const float Width = 148;
    private const float TileSize = 112;

    /// <summary>
    /// Types missing here, such as INVENTORY and SETTING, have no lock, and UpdateLocked leaves
    /// their visibility alone.
    /// </summary>
    private static readonly Dictionary<MainButtonType, MenuRockType> menuAbleTypes = new()
    {
        [MainButtonType.QUEST] = MenuRockType.QUEST,
        [MainButtonType.ACHIVEMENT] = MenuRockType.ACHIVEMENT,
        [MainButtonType.STAGE] = MenuRockType.ADVENTRUE_BUTTON,
        [MainButtonType.TIME_MARKET] = MenuRockType.TIME_MARKET,
        [MainButtonType.MINERAL] = MenuRockType.MINERAL_INFO_BUTTON,
        [MainButtonType.RANKING] = MenuRockType.RANKING_BUTTON,
        [MainButtonType.SAVE_BATTERY] = MenuRockType.SLEEP_BUTTON,
        [MainButtonType.HYPER_FORCE] = MenuRockType.HYPER_FORCE,
        [MainButtonType.CONQURE] = MenuRockType.CONQURE,
    };

    /// <summary>
    /// Types missing here open no MainPanel; DoButton handles them in its own branches, so a new
    /// button needs an entry or a branch.
    /// </summary>
    private static readonly Dictionary<MainButtonType, MainPanelType> Panels = new()
    {
        [MainButtonType.QUEST] = MainPanelType.QUEST,
        [MainButtonType.INVENTORY] = MainPanelType.INVENTORY,
        [MainButtonType.SETTING] = MainPanelType.SETTING,
        [MainButtonType.ACHIVEMENT] = MainPanelType.ACHIVEMENT,
        [MainButtonType.HERO] = MainPanelType.HERO,
        [MainButtonType.STAGE] = MainPanelType.STAGE_ADVENTURE,
        [MainButtonType.INAPP] = MainPanelType.INAPP,
        [MainButtonType.TIME_MARKET] = MainPanelType.TIME_MARKET,
        [MainButtonType.MINERAL] = MainPanelType.MINERAL,
        [MainButtonType.RANKING] = MainPanelType.RANKING,
        [MainButtonType.HYPER_FORCE] = MainPanelType.HYPER_FORCE,
    };

    private readonly UITweener uiTweener = new(UITweenType.SHINE);
    private Image dot = null!;

    public MainButtonType mainButtonType { get; } = mainButtonType;
    public Button myButton { get; } = new();
    public bool IsShining => uiTweener.isTweening;

    /// <summary>The name under the picture; the market's button shows its countdown there.</summary>
    public Label timerText => myButton.Caption;

    public void InitializeOnStart()
    {
        myButton.OnClick(DoButton);
        var gradient =
            mainButtonType == MainButtonType.INAPP ? GradientTextColorType.CYAN : GradientTextColorType.WHITE;
        timerText.Gradient = ColorBox.Inst.GetTextGradient(gradient);
        // The market's button takes its first shine from the timer state. The others start from
        // false, which matters only to the types that rely on the flag.
        if (mainButtonType == MainButtonType.TIME_MARKET)
            UpdateTimer();
        else
            CheckShine(false);
    }

    public void DoButton()
    {
        var main = MainUIManager.Inst;
        // The table is tried first. The last branch takes whatever is left, which among the types
        // placed in MainButtonHead's columns is CONQURE.
        if (Panels.TryGetValue(mainButtonType, out var panel))
            main.SetPanel(panel);
        else if (mainButtonType == MainButtonType.DAILY_CHECK)
            main.DoCheckDailyReward();
        else if (mainButtonType == MainButtonType.SAVE_BATTERY)
            main.SetSaveBattreryMode(true);
        else if (mainButtonType == MainButtonType.MAIL_BOX)
            main.SetMailBoxEnable();
        else
            main.SetConqurePanelEnable();
    }

    public void SetEnable(bool shown) => Visible = shown;

    public void UpdateLocked()
    {
        // For a type with a lock this overwrites what SetEnable set: outside the town the button
        // is hidden even when its menu is open.
        if (menuAbleTypes.TryGetValue(mainButtonType, out var menu))
            Visible = GameManager.Inst.dungeonType == DungeonType.TOWN && DataManager.Inst.MenuAble(menu);
    }

    /// <param name="tru">Decides for the buttons that cannot tell by themselves.</param>
    public void CheckShine(bool tru)
    {
        // Null means that this method has no say for the type, so its shine and dot stay as they
        // are. Only true and false change them.
        bool? shines = mainButtonType switch
        {
            MainButtonType.QUEST => DataManager.Inst.GetStageInventory().HasClearedDailyRefeatQuest(),
            MainButtonType.ACHIVEMENT => DataManager.Inst.GetStageInventory().HasClearedAchive(),
            MainButtonType.INVENTORY => DataManager.Inst.BoxShineAble(),
            MainButtonType.HERO or MainButtonType.TIME_MARKET or MainButtonType.DAILY_CHECK => tru,
            _ => null,
        };
        if (shines == true)
            StartTween();
        else if (shines == false)
            StopTween();
    }

    public void StartTween()
    {
        // CheckShine may ask for the shine again every second, and starting a running tween anew
        // would keep it from playing through.
        if (!IsShining)
            uiTweener.SetTween();
        dot.Show();
    }

    public void StopTween()
    {
        uiTweener.StopTween();
        dot.Hide();
    }

    /// <summary>
    /// Sets the color and shine as well as the text. While the reroll is free the caption shows the
    /// free text, and UpdateVideoTimer leaves it standing; otherwise that method writes the
    /// countdown.
    /// </summary>
    public void UpdateTimer()
    {
        var isFree = IsRerollFree;
        timerText.Color = isFree ? Color.Yellow : Color.White;
        if (isFree)
            timerText.Text = TranslateDataBox.Inst.GetExtraTextStrings(ExtraTextType.FREE_COST);
        UpdateVideoTimer();
        CheckShine(isFree);
    }

    /// <summary>
    /// Changes only the countdown text, rounded to whole seconds before formatting, and does
    /// nothing while the reroll is free.
    /// </summary>
    public void UpdateVideoTimer()
    {
        if (!IsRerollFree)
            timerText.Text = TextHelper.Inst.GetTimerString(
                MathF.Round(TimeManager.Inst.GetTimeMarketTime()),
                onlyMinute: true
            );
    }

    protected override void Build(Box root)
    {
        // The enum member's name is part of the art path and the caption key: QUEST gives
        // "menu/QUEST" and "caption.menu.QUEST". Renaming a member means renaming both.
        myButton.Icon = Kit.Image($"menu/{mainButtonType}").Fill(new(Gap.Small, Gap.Tiny, Gap.Small, Gap.Medium));
        myButton.Icon.Add(uiTweener);
        myButton.Caption = Kit.Label($"caption.menu.{mainButtonType}").Small().OneLine();
        var tile = Kit.Image("ui/tile")
            .Sized(TileSize)
            .At(Anchor.Top, 0, -Gap.Tiny)
            .With(myButton.Icon, Kit.Alert(out dot));
        root.Sized(Width, Height).Holding(myButton.With(tile, timerText.Dock(Anchor.Bottom, Gap.Tiny)));
    }

    private static bool IsRerollFree => TimeManager.Inst.MarketResetAble();

    protected override void OnWake()
    {
        if (mainButtonType != MainButtonType.TIME_MARKET)
            return;
        // The two handlers are registered under separate keys, and OnDestroy must remove them with
        // the same pairs so that TimeManager stops calling a destroyed button.
        TimeManager.Inst.OnSecond(SecondTick.MarketButton, UpdateTimer);
        TimeManager.Inst.OnSecond(SecondTick.VideoButton, UpdateVideoTimer);
    }

    protected override void OnDestroy()
    {
        TimeManager.Inst.OffSecond(SecondTick.MarketButton, UpdateTimer);
        TimeManager.Inst.OffSecond(SecondTick.VideoButton, UpdateVideoTimer);
    }
}
