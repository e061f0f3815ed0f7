/*
 * Shows one party member at a time, from Show until SetDisable. UpdateHpText writes the health at
 * once, and OnUpdate calls it again when the health differs from what was last written, so a
 * change that nobody reports still appears. The pale trail is moved only by OnUpdate, toward the
 * bar's value.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A party member's portrait and health at the edge of the screen. A pale bar trails after each blow.</summary>
public abstract class PartyColumn : Widget
{
    private readonly Image IconImage = new Image().Sized(64);
    private readonly Label HeroNameText = Kit.Label().Small().Left().Literal();
    private readonly Label LevelText = Kit.Label().Small().Gold().OneLine();
    private readonly Gauge HPGage = new Gauge(Hue.Green).High(30);
    private LivingEntity? unit;
    /// <summary>
    /// What UpdateHpText last wrote, kept so that OnUpdate can tell when the display is stale.
    /// </summary>
    private (long Current, long Start) shownHp;

    public Label HpText => HPGage.Label;

    private Image HpFlashGage => field ??= HPGage.AddTrail();

    /// <summary>
    /// Clearing the unit also makes UpdateHpText and OnUpdate return early.
    /// </summary>
    public void SetDisable() => (unit, Visible) = (null, false);

    public void UpdateHpText()
    {
        if (unit is null)
            return;
        shownHp = (unit.HPCurrent, unit.HPStart);
        HPGage.Value = unit.GetHpPer();
        // A member's health changes at nearly every blow in a crowd: written without a string.
        HpText.WriteNumber(unit.HPCurrent);
        IconImage.Color = unit.HPCurrent > 0 ? Color.White : Color.Grey;
    }

    public void DoResurecction() => UpdateInfo();

    public void UpdateInfo()
    {
        // The trail starts full, so for a member at half health it sinks from 1 to the bar's 0.5.
        HpFlashGage.FillAmount = 1;
        UpdateHpText();
    }

    protected void Show(LivingEntity member)
    {
        (unit, Visible) = (member, true);
        (IconImage.Sprite, HeroNameText.Text) = (member.GetIconImage(), member.GetNameString());
        TextHelper.Inst.SetLevelText(LevelText, member.GetLevel());
        UpdateInfo();
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .Holding(
                Kit.Row(IconImage, Kit.Column(Kit.Row(HeroNameText.Grow(), LevelText), HPGage).Spaced(Gap.None).Grow())
                    .Aligned(Align.Center)
                    .Plate()
                    .Padded(Gap.Small, Gap.Tiny)
            );

    protected override void OnUpdate()
    {
        if (unit is null)
            return;
        // Compares the starting health too, so a change of it alone also redraws the bar.
        if (shownHp != (unit.HPCurrent, unit.HPStart))
            UpdateHpText();
        HpFlashGage.FillAmount = Maths.EaseToward(HpFlashGage.FillAmount, HPGage.Value, Time.Delta / Enums.GAGE_SECOND);
    }
}
