/*
 * Lists a fixed set of final stats, one row for each, and types out the explanation of a stat when
 * DoInfo is called with it. Both SetEnable overloads turn their card into an IUnitStats and hand
 * it to Show, which opens the popup through DoEnable and then refills the rows. Build creates the
 * rows, so Initialize and every opening must come after it. The typing tween is tied to InfoText,
 * and StopAnimation uses that to cancel it.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Screens;

/// <summary>Every final stat of the hero or a knight. It explains the one that is pressed.</summary>
public sealed class HeroStatsDetailPanel : IPanelObject
{
    /// <summary>Seconds, however long the text.</summary>
    private const float typingSpeed = 0.3f;

    /// <summary>
    /// Build makes one row per entry, in this order, so adding or moving a stat here is enough to
    /// change the list.
    /// </summary>
    private static readonly UnitStatsType[] ShownStats =
    [
        AD,
        HP,
        DEF,
        MDEF,
        ASPD,
        MOVE_SPEED,
        RANGE,
        CRIT_PER,
        CRIT_DMG,
        AP,
        SKILL_ACCELERATE,
        AVOID,
        TOUGHNESS,
        AD_PEN,
        LAST_DAMAGE_INCREASE,
        LAST_DAMAGE_DECRESE,
        BOSS_DAMAGE_PER,
        ROCK_DAMAGE_PER,
        GOLD_DROP_PER,
        EXP_PER,
        INGOT_DROP_PER,
    ];

    private HeroDetailStatsText[] heroStatsText = null!;
    private Label TitleText = null!,
        InfoText = null!;

    public void Initialize() => Array.ForEach(heroStatsText, row => row.Initialize());

    public void SetEnable(HeroCard hero) => Show(hero.LastStats, isHero: true);

    /// <summary>
    /// A knight's final stats are worked out from the hero's, so the hero's are fetched anew at
    /// each opening.
    /// </summary>
    public void SetEnable(KnightCard knight) =>
        Show(knight.GetLastStats(DataManager.Inst.GetHeroCard().GetLastStats()), isHero: false);

    /// <summary>Opens with the rows as they were.</summary>
    public void DoEnable()
    {
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        // A tween left running from an earlier explanation would go on limiting how much of the
        // idle text is visible.
        StopAnimation();
        (TitleText.Text, InfoText.Text) = ("", HeroStatsSheetDataBox.Inst.GetStatsDetailIdleString());
    }

    public void SetDisable() => Visible = false;

    public void SetTargeting(Box parent) => parent.AddChild(Box).Hide();

    public void DoInfo(UnitStatsType stat)
    {
        TitleText.Text = TranslateDataBox.Inst.GetUnitStatsString(stat);
        SetTextLerp(HeroStatsSheetDataBox.Inst.GetStatsDetailInfos(stat));
    }

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.DETAIL, onClose: MakeDisable, Hue.Blue)
            .Column(
                Kit.List(
                    Kit.Many(out heroStatsText, ShownStats.Length, i => new HeroDetailStatsText(ShownStats[i], this))
                ),
                Kit.Column(
                        Kit.Label(out TitleText).Heading().Gold(),
                        Kit.Label(out InfoText).Set(label => label.AtTop = true).High(130)
                    )
                    .Card()
            );

    private void Show(IUnitStats stats, bool isHero)
    {
        DoEnable();
        foreach (var row in heroStatsText)
            row.SetText(stats, isHero);
    }

    private void MakeDisable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        SetDisable();
    }

    private void SetTextLerp(string text)
    {
        // The old tween must go first, or two would write VisibleCharacters at once. The text is
        // set before CharacterCount is read because the count is the tween's end value: 30 or 300
        // characters both take 0.3 seconds.
        StopAnimation();
        (InfoText.Text, InfoText.VisibleCharacters) = (text, 0);
        Tween
            .Float(0, InfoText.CharacterCount, typingSpeed, count => InfoText.VisibleCharacters = (int)count)
            .Eased(Ease.InSine)
            .OnComplete(StopAnimation)
            .On(InfoText);
    }

    private void StopAnimation()
    {
        Tween.Kill(InfoText);
        // Lifts the limit, so that a text of whatever length shows whole.
        InfoText.VisibleCharacters = int.MaxValue;
    }
}
