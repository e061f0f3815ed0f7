/*
 * Shows one relic's bonuses and runs its reroll. SetEnable stores the relic in tempType, which
 * myCard, the buttons and the reroll read, and Refresh redraws the popup from the card.
 * StartRegenerate locks the panel and leaves FinishRegenerate with PendingGrants; a timer or the
 * next SetEnable releases it, and the new roll is written then.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>A relic's bonuses, and the two ways to roll them: its dungeon, or diamonds.</summary>
public sealed partial class RelicPanel : IPanelObject
{
    /// <summary>The clears of a relic's dungeon that open its quick reroll.</summary>
    private const int clearCountUpper = 3;
    private const float SuspenseSeconds = 0.6f;
    private const float MissingAlpha = 0.22f;

    private RandomRelicType tempType;

    private RandomRelicCard myCard => DataManager.Inst.GetRelicCard(tempType);

    /// <summary>
    /// Static because RelicPerGageHead also rolls through it for a dungeon result. It changes the
    /// shared card in place, so a caller that needs the old levels must copy them first.
    /// </summary>
    public static void GenerateRandomOption(RandomRelicType type)
    {
        var card = DataManager.Inst.GetRelicCard(type);
        card.SetAbilityRanges(card.GenerateRandoms());
        card.SetGotThis();
        SoundManager.Inst.DoSFX(SoundSFXType.FORCE_SUCCESS);
    }

    public void SetEnable(RandomRelicType type)
    {
        // Settles a reroll still held for this panel before tempType changes. FinishRegenerate
        // reads tempType, so a later grant would roll the newly opened relic instead.
        PendingGrants.Inst.Grant(this);
        tempType = type;
        PopIn();
        relicAccpetBox.SetDisable();
        RegenerateFlashImage.Enabled = false;
        Refresh();
    }

    public void SetDisable() => Visible = false;

    public override void DoAndroidBack()
    {
        if (GetBackKeyLock())
            return;
        if (relicAccpetBox.Visible)
            relicAccpetBox.SetDisable();
        else
            SetDisable();
    }

    public void StartRegenerate()
    {
        SetRerolling(true);
        SoundManager.Inst.DoSFX(SoundSFXType.GACHA_ROLL_START);
        Tween.Kill(PerBoxRect);
        PerBoxRect.Scale = Vector2.One;
        PerBoxRect.ScaleTo(1.15f, SuspenseSeconds).Eased(Ease.InSine);
        // The roll is held rather than made here, so the card keeps its old levels during the 0.6
        // seconds of suspense.
        PendingGrants.Inst.Hold(this, FinishRegenerate);
        After(SuspenseSeconds, () => PendingGrants.Inst.Grant(this));
    }

    private void FinishRegenerate()
    {
        // Comes first, as Refresh at the end draws whatever levels the card then has.
        GenerateRandomOption(tempType);
        Tween.Kill(PerBoxRect);
        PerBoxRect.Scale = Vector2.One;
        TweenHelper.Inst.FlashImage(RegenerateFlashImage, 0.5f, delay: 0.2f, enable: true);
        TweenHelper.Inst.PunchScaleButton(PerBoxRect, 0.4f);
        MainAccManager.Inst.UpdateRandomRelics(tempType);
        SetRerolling(false);
        UnitManager.Inst.HeroUpgradeCallback(popUp: true);
        Refresh();
    }

    private void SetRerolling(bool isRerolling)
    {
        SetBackKeyLock(isRerolling);
        AntiTouch.Visible = isRerolling;
    }

    private void Refresh()
    {
        (NameText.Text, IconImage.Sprite) = (myCard.myInfo.GetNameString(), myCard.myInfo.IconImage);
        IconImage.Alpha = myCard.GotThis() ? 1 : MissingAlpha;
        UpdateQuickSlot();
        RelicAccpetBox.ShowPrice(ChallangeButton, isRegenerate: false);
        UpdateGage();
    }

    private void UpdateQuickSlot()
    {
        // The button and the text follow the same test: with 2 clears the button is off and the
        // text gains a counter of 2 against 3, and from 3 clears on the info stands alone.
        var isOpen = QuickClearButton.Interactable = myCard.ClearCount >= clearCountUpper;
        var info = ExtraTextType.QUICK_CLEAR_INFO.Text();
        QuickClearInfoText.Text = isOpen
            ? info
            : $"{info}<br>{ExtraTextType.CLEAR_COUNT.Text()} <color=yellow>({TextHelper.Counter(myCard.ClearCount, clearCountUpper)})";
    }

    private void UpdateGage()
    {
        TextHelper.Inst.SetPercentageText(minText, myCard.myInfo.minAbility);
        TextHelper.Inst.SetPercentageText(maxText, myCard.myInfo.maxAblity);
        perGageHead.SetNotGettedBox(!myCard.GotThis());
        if (myCard.GotThis())
            perGageHead.SetEnable(tempType);
        else
            perGageHead.SetEmpty();
    }
}
