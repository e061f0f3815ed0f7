/*
 * Offers one hero type in a popup, either to be taken or to be worn as a costume only. SetEnable
 * stores the type, and both button states are worked out by comparing it with the player's hero
 * card. Both buttons end in Wear, which stores the look, refreshes the hero panel and the rest of
 * the interface, and closes the popup; taking the type sets it on the player first.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>An owned hero type, to be taken with its bonus or only worn for its look.</summary>
public sealed class ClassCostumBox(HeroPanel panel) : IPanelObject
{
    private readonly UIHero uiHero = new(2.2f);
    private Label NameText = null!,
        AbilityText = null!;
    private HeroType tempHeroType;

    internal Button EquipButton { get; } = Kit.Button().Primary();
    internal Button CostumEquipButton { get; } = Kit.Button(ExtraTextType.COSTUM_EQUIP);

    private static DataManager Player => DataManager.Inst;

    public void SetEnable(HeroType type)
    {
        tempHeroType = type;
        PopIn();
        uiHero.UpdateSkin(type);
        var info = HeroDataBox.Inst.GetHeroInformation(type);
        (NameText.Text, AbilityText.Text) = (info.GetNameString(), info.GetOptionInfoString());
        UpdateEquipButton();
        UpdateCostumButton();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.COSTUM_TYPE, onClose: SetDisable, Hue.Blue)
            .Narrow()
            .Column(
                Kit.Column(uiHero).Well(),
                Kit.Label(out NameText).Title().Gold(),
                Kit.Label(out AbilityText).Font(36),
                Kit.Label("caption.hero.costumeHint").Font(28).Muted(),
                Kit.Even(CostumEquipButton.OnClick(DoCostumButton), EquipButton.OnClick(DoEquipButton))
            );

    private static void SetUsable(Button button, bool isUsable) =>
        (button.Interactable, button.Caption.Color) = (isUsable, isUsable ? Color.White : Theme.Muted);

    private void UpdateEquipButton()
    {
        // Of the three captions only EQUIP_OTHER goes with a usable button: a type that is not
        // owned, or is already taken, leaves it off.
        var (isOwned, isTaken) = (Player.HasSkin(tempHeroType), Player.GetHeroCard().heroType == tempHeroType);
        var caption =
            !isOwned ? ExtraTextType.ACCEPT
            : isTaken ? ExtraTextType.UNEQUIP_OTHER
            : ExtraTextType.EQUIP_OTHER;
        EquipButton.Caption.Text = caption.Text();
        SetUsable(EquipButton, isOwned && !isTaken);
    }

    /// <summary>
    /// Looks only at the costume being worn. ClassCostumColumn opens this popup through a button
    /// that is on only for owned types.
    /// </summary>
    private void UpdateCostumButton() => SetUsable(CostumEquipButton, Player.GetHeroCard().costumType != tempHeroType);

    private void DoEquipButton()
    {
        // Must precede Wear, whose callbacks redraw from the hero card.
        Player.SetHeroType(tempHeroType);
        Wear(onlyCostume: false);
    }

    private void DoCostumButton() => Wear(onlyCostume: true);

    private void Wear(bool onlyCostume)
    {
        // Runs for both buttons, so taking a type also replaces the costume: with A taken and C
        // worn, taking B ends with B as both.
        Player.SetCostumType(tempHeroType);
        Settings.Set(SettingKeys.LoadingHero, (int)tempHeroType);
        // Only a change of hero type goes through the upgrade callback; a costume by itself skips
        // it.
        if (!onlyCostume)
            UnitManager.Inst.HeroUpgradeCallback(popUp: true);
        UnitManager.Inst.CostumCallback(updateStats: false);
        // Called once the data is set, because the panel reads the new type and costume back from
        // the player.
        panel.CostumEquipCallback(onlyCostume);
        SetDisable();
        MainUIManager.Inst.UpdatePowerText();
        MainUIManager.Inst.playerBox.UpdateIconImage();
        SoundManager.Inst.DoSFX(SoundSFXType.EQUIPMENT_ACCEPT);
    }
}
