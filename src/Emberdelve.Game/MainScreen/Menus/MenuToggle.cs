/*
 * Shows one tab within a screen and reports presses to its owner through a callback. Build makes
 * the button with a lock cover and an alert dot on it, then Initialize stores the owner's kind and
 * the index, from which the name, icon and lock are all derived. The tab doesn't select itself:
 * DoButton calls the owner's callback, and SetToggled applies the outcome. UpdateLocked must be
 * called to show the real lock state, since Initialize starts the tab unlocked.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A tab inside a screen. It finds its own icon, name and lock from its owner's kind and its index.</summary>
public sealed class MenuToggle : Widget
{
    /// <summary>Which of a slot's pictures stands for it on a ranking tab.</summary>
    private const int equipmentIndex = 3;

    private Image AlertImage = null!;
    private readonly Box LockedBox = new Box().Fill();
    /// <summary>
    /// The tab's own picture, kept because a lock replaces it on the button and SetLocked has to
    /// put it back.
    /// </summary>
    private Sprite icon = null!;
    private MenuToggleType menuToggleType;
    private Action<int> select = null!;

    public Button myButton { get; private set; } = null!;
    public int toggleIndex { get; private set; }

    /// <summary>The page that is shown while this tab is selected.</summary>
    public Box? TargetPanel { get; set; }

    /// <summary>Puts the icon over the name, for a row of five or more tabs.</summary>
    public MenuToggle Stacked()
    {
        // Changes the button that Build made, so it can only be called after Build.
        myButton.Layout = new ColumnLayout { Justify = Align.Center };
        myButton.High(124).Padded(new Insets(Gap.Tiny, Gap.Small, Gap.Tiny, Gap.Medium)).Caption.Small().OneLine();
        return this;
    }

    /// <param name="select">Switches the owner to the tab of an index.</param>
    public void Initialize(MenuToggleType toggleType, int toggleIndex, Action<int> select)
    {
        (menuToggleType, this.toggleIndex, this.select) = (toggleType, toggleIndex, select);
        (myButton.Caption.Text, icon) = NameAndIcon();
        AlertImage.Hide();
        // Also puts the icon on the button, so it has to come after NameAndIcon has filled the
        // field.
        SetLocked(false);
    }

    /// <summary>
    /// The ranking type's numeric value becomes the index, so the owner's callback receives that
    /// number and can cast it back.
    /// </summary>
    public void InitializeRanking(RankingType type, Action<int> select) =>
        Initialize(MenuToggleType.RANKING, (int)type, select);

    public void SetToggled(bool isSelected)
    {
        // A tab without a page skips this assignment and still changes its look.
        TargetPanel?.Visible = isSelected;
        myButton.SetSelected(isSelected);
        // The selected tab takes no presses, so it can't be chosen twice in a row.
        myButton.Interactable = !isSelected;
        if (isSelected)
            AlertImage.Hide();
    }

    /// <summary>
    /// Reads the lock afresh on each call and keeps no result, so call it again after a level or a
    /// menu lock changes.
    /// </summary>
    public void UpdateLocked() => SetLocked(MenuLocks.Of(menuToggleType, toggleIndex).IsLocked);

    public void SetAlertImageEnable() => AlertImage.Show();

    public void DoButton()
    {
        select(toggleIndex);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    protected override void Build(Box root)
    {
        myButton = Kit.Tab(out _).High(92).Spaced(Gap.Tiny).OnClick(DoButton);
        myButton.Icon.Sized(52).Show();
        // The cover fills the button and is visible only while the tab is locked, when a press on
        // it leads to DoTrigger and its warning.
        root.Holding(myButton.With(LockedBox.OnPress(DoTrigger).Hidden(), Kit.Alert(out AlertImage)));
    }

    private void SetLocked(bool isLocked)
    {
        LockedBox.Visible = isLocked;
        // The lock picture takes the place of the icon, while the name stays readable in the
        // disabled color.
        myButton.Icon.Sprite = isLocked ? Art.Get("ui/lock") : icon;
        myButton.Color = myButton.Caption.Color = isLocked ? ColorBox.Inst.DisableColor : Color.White;
    }

    private void DoTrigger()
    {
        // A lock with a hero level gets the level warning and any other the quest warning. The
        // cover is hidden on open tabs, so this runs for locked ones.
        var byLevel = MenuLocks.Of(menuToggleType, toggleIndex).HeroLevel is not null;
        MainUIManager.Inst.DoMenuRockTrigger(
            menuToggleType,
            toggleIndex,
            byLevel ? WarningTextLockType.HERO_LEVEL : WarningTextLockType.GUIDE_QUEST
        );
    }

    /// <summary>
    /// Casts the index to the enum that belongs to the owner's kind, so an index is only meaningful
    /// together with its kind. Achievement tabs borrow the hero panel's icons at the same index.
    /// Kinds without a case, here RANKING, are read as ranking types.
    /// </summary>
    private (string, Sprite) NameAndIcon()
    {
        var (texts, sprites, i) = (TranslateDataBox.Inst, SpriteBox.Inst, toggleIndex);
        return menuToggleType switch
        {
            MenuToggleType.ACHIVEMENT => (
                texts.GetAchiveString((AchiveToggleType)i),
                sprites.GetHeroToggleIcons((HeroPanelToggleType)i)
            ),
            MenuToggleType.DOWN_UPGRADE => (
                texts.GetDownUpgradeToggleString((UpgradeToggleType)i),
                sprites.GetUpgradeToggleSprite((UpgradeToggleType)i)
            ),
            MenuToggleType.ACC => (
                texts.GetAccToggleString((AccToggleType)i),
                sprites.GetAccToggleSprite((AccToggleType)i)
            ),
            MenuToggleType.MINERALS => (
                texts.GetDownForceToggleString((MineralToggleType)i),
                sprites.GetForceToggleIcons((MineralToggleType)i)
            ),
            MenuToggleType.ADVENTURE => OfAdventure((AdventureType)i),
            MenuToggleType.HERO => (
                texts.GetHeroPanelToggleString((HeroPanelToggleType)i),
                sprites.GetHeroToggleIcons((HeroPanelToggleType)i)
            ),
            _ => OfRanking((RankingType)i),
        };
    }

    private static (string, Sprite) OfAdventure(AdventureType type) =>
        (TranslateDataBox.Inst.GetAdventrueToggleString(type), SpriteBox.Inst.GetAdventureIcons(type));

    /// <summary>
    /// The dungeon rankings reuse the adventure tabs' names and icons. Equipment rankings hand
    /// OfSlot a picture lookup, which it calls with equipmentIndex: the weapon tab shows picture 3
    /// of the sword set. Types without a case show the hero level.
    /// </summary>
    private static (string, Sprite) OfRanking(RankingType type)
    {
        var (texts, sprites, equipment) = (TranslateDataBox.Inst, SpriteBox.Inst, EquipDataBox.Inst);
        return type switch
        {
            RankingType.TOWN => (
                texts.GetDungeonTypeName(DungeonType.TOWN),
                MineralDataBox.Inst.GetPieceIcon(MineralType.OPAL)
            ),
            RankingType.BOSS => OfAdventure(AdventureType.BOSS_DUNGEON),
            RankingType.LIMIT => OfAdventure(AdventureType.LIMIT_DUNGEON),
            RankingType.TIME => OfAdventure(AdventureType.TIME_DUNGEON),
            RankingType.HYPER_FORCE => (
                texts.GetExtraTextStrings(ExtraTextType.PANEL_HYPER_FORCE),
                sprites.HyperForceIcon
            ),
            RankingType.EQUIP_WEAPON => OfSlot(
                EquipmentType.WEAPON,
                equipment.GetWeaponSpriteSet(WeaponType.SWORD).GetIconImage
            ),
            RankingType.EQUIP_ARMOR => OfSlot(EquipmentType.ARMOR, equipment.GetArmorSprite),
            RankingType.EQUIP_HELMET => OfSlot(EquipmentType.HELMET, equipment.GetHelmetSprite),
            RankingType.EQUIP_CLOAK => OfSlot(EquipmentType.CLOAK, equipment.GetCloakSprite),
            RankingType.EQUIP_BOOTS => OfSlot(EquipmentType.BOOTS, equipment.GetBootsSprite),
            RankingType.EQUIP_SHIELD => OfSlot(EquipmentType.SHIELD, equipment.GetShieldIconImage),
            RankingType.USER_POWER => (texts.GetExtraTextStrings(ExtraTextType.POWER), sprites.PowerIcon),
            _ => (texts.GetExtraTextStrings(ExtraTextType.HERO_LEVEL), sprites.LevelIcon),
        };

        (string, Sprite) OfSlot(EquipmentType slot, Func<int, Sprite> pictures) =>
            (texts.GetEquipmentString(slot), pictures(equipmentIndex));
    }
}
