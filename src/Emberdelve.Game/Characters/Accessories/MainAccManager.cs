/*
 * Controls which page of the treasures tab is open and passes outside events on to the right
 * refresh. Initialize wires the toggles once, SetEnable runs on each opening and starts from the
 * accessories, and SetToggle records the chosen page, marks its toggle and refreshes its content.
 * The remembered page decides what a finished roll has to redraw.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The treasures tab: accessories, artifacts, totems, relics and runes, a page for each.</summary>
public sealed partial class MainAccManager : TabPage
{
    private AccToggleType tempToggleType;

    /// <summary>
    /// Publishes the instance as soon as it is constructed; until then Inst is null, and another
    /// construction would replace it.
    /// </summary>
    public MainAccManager() => Inst = this;

    public static MainAccManager Inst { get; private set; } = null!;

    private static DataManager Player => DataManager.Inst;
    private static MainUIManager Main => MainUIManager.Inst;

    public void Initialize()
    {
        foreach (var (index, toggle) in menuToggles.Index())
            toggle.Initialize(MenuToggleType.ACC, index, chosen => SetToggle((AccToggleType)chosen));
        InitializeTotems();
        Array.ForEach(runeGachaButtons, button => button.Initialize());
    }

    public override void SetEnable()
    {
        MainUIManager.Inst.SetEquipInfoPanelType(EquipInfoPanelType.HERO);
        SetToggle(AccToggleType.HERO_ACC);
        UpdateLocked();
        UpdateCountText();
    }

    public override void OnHeroLevelUp()
    {
        UpdateRandomRelics();
        UpdateLocked();
        UpdateSellAllButton();
    }

    public AccToggleType GetAccToggleType() => tempToggleType;

    public void SetToggle(AccToggleType type)
    {
        // Stored before the page is refreshed, so code that runs from there and asks
        // GetAccToggleType already gets the new page.
        tempToggleType = type;
        foreach (var (index, toggle) in menuToggles.Index())
            toggle.SetToggled(index == (int)type);
        // Runes are the fallback, so a toggle type added without an arm of its own would refresh
        // the rune page.
        Action show = type switch
        {
            AccToggleType.HERO_ACC => ShowAccessories,
            AccToggleType.ARTIFACT => UpdateArtifacts,
            AccToggleType.TOTEM => ShowTotems,
            AccToggleType.RANDOM_RELIC => UpdateRandomRelics,
            _ => ShowRunes,
        };
        show();
        Main.QuestArrowCheck();
    }

    public void UpdateLocked() => Array.ForEach(menuToggles, toggle => toggle.UpdateLocked());

    public void SetAlertImageEnable(AccToggleType target) => menuToggles[(int)target].SetAlertImageEnable();

    /// <summary>A roll has granted accessories or artifacts.</summary>
    public void GachaCallback()
    {
        // The open page adds its own work to the refreshes below, which run in every case. With
        // the totem page open, for instance, only the artifacts and the count are updated, and the
        // accessory list waits until SetToggle shows it.
        if (tempToggleType == AccToggleType.ARTIFACT)
            UnitManager.Inst.OptionCallback();
        else if (tempToggleType == AccToggleType.HERO_ACC)
            ShowAccessories();
        UpdateArtifacts();
        UpdateCountText();
    }

    public void UpdateArtifacts() => Array.ForEach(artifactColumns, column => column.UpdateInfo());

    public void UpdateRandomRelics() => Array.ForEach(randomRelicColumns, column => column.UpdateInfo());

    /// <summary>
    /// Redraws a single relic, with the enum value as its index.
    /// </summary>
    public void UpdateRandomRelics(RandomRelicType type) => randomRelicColumns[(int)type].UpdateInfo();
}
