using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>What the knight and skill screens show alike.</summary>
internal static class CardDisplay
{
    public const float GaugeHeight = 38;

    extension(UIGage gage)
    {
        /// <summary>The copies held against those that the next level needs.</summary>
        public void ShowCopies(ILevelledCard card)
        {
            gage.SetMaxColor(card.IsLevelMax());
            if (card.IsLevelMax())
            {
                gage.UpdateGage(1);
                gage.SetGageTextMax();
            }
            else
            {
                gage.UpdateAll(card.GetCurrentCount(), card.GetLevelTargetCardCount(), Math.Min(card.GetCountPer(), 1));
            }
        }

        public void ShowEmpty(string text)
        {
            gage.SetMaxColor(false);
            gage.UpdateGage(0);
            gage.SetText(text);
        }
    }

    public static bool CanRise(this ILevelledCard card) => card.HasThis() && !card.IsLevelMax() && card.PurchaseAble();

    public static void ShowEquipped(this Button button, bool isEquipped)
    {
        button.Sprite = SpriteBox.Inst.GetEquipButtonSprite(isEquipped ? EquipStats.ACC_UNEQUIP : EquipStats.NEW_EQUIP);
        button.Caption.Text = (isEquipped ? ExtraTextType.UNEQUIP_OTHER : ExtraTextType.EQUIP_OTHER).Text();
    }

    /// <summary>"held/needed" in red while too few are held; once enough are, the price alone.</summary>
    public static void ShowNeed(this Label label, long held, long needed) =>
        (label.Text, label.Color) =
            held >= needed ? ($"{needed:N0}", Color.White) : ($"{held:N0}/{needed:N0}", Theme.Bad);

    /// <summary>The tick on the corner of a card that is in use. It starts hidden.</summary>
    public static Image InUseMark(out Image mark) => mark = Kit.Icon("icons/check", 52).At(Anchor.TopLeft).Hidden();

    public static Image Flash(out Image flash) => flash = Kit.Image("ui/rounded").Fill().Hidden();

    public static void PlayFlash(this Image flash, float seconds = 0.2f) =>
        TweenHelper.Inst.FlashImage(flash, seconds, delay: 0.1f, enable: true);

    /// <summary>The level in the bottom right corner of a portrait.</summary>
    public static Label CornerLevel(out Label level) =>
        level = Kit.Label().Font(30).Right().OneLine().Covering(new(0.04f, 0.04f), new(0.93f, 0.3f));
}
