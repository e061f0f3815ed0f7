/*
 * Draws a card with a level, a gauge and a reward, and runs its claim. A subclass sets its own
 * text and gauge in UpdateInfo and then calls ShowLevel, which settles the level, icon and button.
 * A press goes through DoClear to the subclass's Claim, after which the achievement panel redraws
 * the cards on show.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The card of something that is climbed level by level: its progress, its next reward and the claim.</summary>
public abstract class AchiveCard : Widget
{
    private const float FullGauge = -1;

    private readonly UITweener uiTweener = new(UITweenType.FLASH);

    internal Button ClearButton { get; } = Kit.Button(ExtraTextType.GET_REWARD).Primary();
    internal Label LevelText { get; } = Kit.Label().Font(28).Gold().Right().OneLine();

    protected Label NameText { get; } = Kit.Label().Left();
    protected UIGage gage { get; } = new();
    protected ItemIcon itemIcon { get; } = new();

    public abstract void UpdateInfo();

    /// <summary>Pays the reward and raises the level.</summary>
    protected abstract void Claim();

    /// <summary>Lays the pieces out on a card.</summary>
    protected abstract Image BuildCard();

    protected void ShowLevel(int level, int maxLevel, bool isReached)
    {
        // At level 10 of 10 the card is full: this replaces the gauge set by the subclass, hides
        // the icon and keeps the button off even when isReached is true.
        var isFull = level >= maxLevel;
        TextHelper.Inst.SetLevelText(LevelText, Math.Min(level, maxLevel));
        if (isFull)
        {
            gage.UpdateGage(1);
            gage.UpdateGageText(FullGauge);
        }
        else
        {
            LevelText.Text += $" / {maxLevel}";
        }
        itemIcon.Visible = !isFull;
        itemIcon.SetColor(isReached ? Color.White : ColorBox.Inst.DisableColor);
        ClearButton.Caption.Text = (isFull ? ExtraTextType.MAX : ExtraTextType.GET_REWARD).Text();
        ClearButton.Interactable = isReached && !isFull;
    }

    protected sealed override void Build(Box root)
    {
        ClearButton.Wide(200).OnClick(DoClear);
        root.Holding(BuildCard().Spaced(Gap.Medium).Set(card => card.Add(uiTweener)));
    }

    private void DoClear()
    {
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, ClearButton);
        // The claim comes before the refresh, so that the cards are redrawn from the raised level
        // and not the old one.
        Claim();
        SoundManager.Inst.DoSFX(SoundSFXType.QUEST_ACHIVEMENT_CLEAR);
        MainUIManager.Inst.GetPanel<AchivementPanel>().UpdateColumns();
        uiTweener.SetTween();
    }
}
