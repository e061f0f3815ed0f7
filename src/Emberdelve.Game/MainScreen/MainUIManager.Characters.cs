namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void SetMiniSkillInfoDisable()
    {
        // TODO(Characters): close the mini skill popup.
    }

    public void SetEquipInfoPanel(EquipmentCard card)
    {
        // TODO(Characters): open the equipment info popup.
    }

    private void BuildCharacters()
    {
        // TODO(Characters): the skill, knight and accessory tabs, the hero, knight, skill and accessory panels, their popups; and their forwarders.
    }
}
