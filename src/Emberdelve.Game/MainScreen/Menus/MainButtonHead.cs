/*
 * Creates one MainButton for each type, lays them out in two columns and switches the set between
 * town and fight. Both switches set the plain visibility first and then let UpdateLocked override
 * it for the buttons with a menu lock. Initialize also starts a check that repeats each second and
 * keeps the quest and achievement shine up to date.
 */
namespace Emberdelve.Game.Screens;

/// <summary>The buttons on either side of the field: all of them in town, a few in fights.</summary>
public sealed class MainButtonHead : Component
{
    private const float ShineCheckSeconds = 1;

    private static readonly MainButtonType[] LeftButtons =
    [
        MainButtonType.HERO,
        MainButtonType.INVENTORY,
        MainButtonType.QUEST,
        MainButtonType.ACHIVEMENT,
        MainButtonType.DAILY_CHECK,
        MainButtonType.MAIL_BOX,
        MainButtonType.RANKING,
        MainButtonType.SAVE_BATTERY,
    ];

    private static readonly MainButtonType[] RightButtons =
    [
        MainButtonType.SETTING,
        MainButtonType.STAGE,
        MainButtonType.INAPP,
        MainButtonType.TIME_MARKET,
        MainButtonType.MINERAL,
        MainButtonType.HYPER_FORCE,
        MainButtonType.CONQURE,
    ];

    private static readonly MainButtonType[] fightButtons = [MainButtonType.INVENTORY, MainButtonType.SETTING];

    /// <summary>
    /// GetMainButton uses the enum value as the index, so MainButtonType must run from 0 without
    /// gaps or repeats.
    /// </summary>
    private readonly MainButton[] mainButtons =
    [
        .. Enum.GetValues<MainButtonType>().Select(type => new MainButton(type)),
    ];

    /// <summary>
    /// Field initializers run before the constructor body, so the buttons already exist when
    /// ColumnOf looks them up.
    /// </summary>
    public MainButtonHead() => (LeftColumn, RightColumn) = (ColumnOf(LeftButtons), ColumnOf(RightButtons));

    public Box LeftColumn { get; }
    public Box RightColumn { get; }

    public void Initialize()
    {
        foreach (var button in mainButtons)
            button.InitializeOnStart();
        CheckShineEverySecond();
    }

    public MainButton GetMainButton(MainButtonType type) => mainButtons[(int)type];

    public void SetTown()
    {
        foreach (var button in mainButtons)
            button.SetEnable(true);
        UpdateLocked();
        DoCheckShine();
    }

    public void SetFight()
    {
        foreach (var button in mainButtons)
            button.SetEnable(fightButtons.Contains(button.mainButtonType));
        // The two fight buttons have no menu lock, so this pass leaves them visible.
        UpdateLocked();
        StopAllShine();
    }

    public void UpdateLocked()
    {
        foreach (var button in mainButtons)
            button.UpdateLocked();
    }

    public void DoCheckShine()
    {
        // The flag has no effect for these two types, which ask the stage inventory themselves.
        GetMainButton(MainButtonType.QUEST).CheckShine(true);
        GetMainButton(MainButtonType.ACHIVEMENT).CheckShine(true);
    }

    public void StopAllShine()
    {
        GetMainButton(MainButtonType.QUEST).StopTween();
        GetMainButton(MainButtonType.ACHIVEMENT).StopTween();
    }

    private void CheckShineEverySecond()
    {
        // Each run books the next one, so Initialize should be called once; a second call would
        // start a second chain.
        After(ShineCheckSeconds, CheckShineEverySecond);
        DoCheckShine();
    }

    private Box ColumnOf(MainButtonType[] types) => Kit.Column(types.Select(GetMainButton).ToArray()).Spaced(Gap.None);
}
