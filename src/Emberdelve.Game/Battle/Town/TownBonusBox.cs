/*
 * Draws the saved bonus count as a gauge and, when UserStats says a bonus is available, shows a
 * pulsing button and flickers the bar's colours. Initialize must run first, because it creates the
 * sequence that Reset and UpdateCount use. The count lives in UserStats; this widget only reads it
 * and keeps isAnimating to know that the full state is already on.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The gauge that broken rocks fill. Once it is full, a tap on it offers a bonus round.</summary>
public sealed class TownBonusBox : Widget
{
    private readonly Gauge filledImage = new(Hue.Gold);

    private Label CountText => filledImage.Label;
    private readonly BonusProcessingText bonusProcessingText = new();
    private readonly List<int> pickable = [];
    private Tween sequence = null!;
    private bool isAnimating;

    public Button BonusButton { get; } = Kit.Button("caption.town.bonus").Hued(Hue.Gold).Compact();

    private static UserStats Stats => DataManager.Inst.GetUserStats();

    public void Initialize()
    {
        sequence = BonusProcessingText.NewPulse(BonusButton, 0.5f, 0.75f);
        bonusProcessingText.Initialize();
        Reset();
    }

    public void SetEnables(bool shown) => Visible = shown;

    public void SetBonusProcessingText(bool shown) => bonusProcessingText.SetEnables(shown);

    public void UpdateCount()
    {
        CountText.Text = TextHelper.Counter(Stats.GetTownBonusCount(), MineralDataBox.TownBonusGageTarget);
        filledImage.Value = (float)Stats.GetTownBonusCount() / MineralDataBox.TownBonusGageTarget;
        // Without the isAnimating check, each further update of a full gauge would restart the
        // pulse.
        if (isAnimating || !Stats.TownBonusAble())
            return;
        isAnimating = BonusButton.Visible = true;
        sequence.Restart();
    }

    /// <summary>
    /// Ends by reading the count again, so a gauge that is still full lights up at once. To empty
    /// it, reset the saved count first.
    /// </summary>
    public void Reset()
    {
        isAnimating = BonusButton.Visible = false;
        sequence.Pause();
        // The pause can catch the button in mid-swell, so its size is put back.
        BonusButton.SetScale(1);
        filledImage.Bar.SetGradient(ColorBox.Inst.BonusNormalGradient);
        UpdateCount();
    }

    protected override void Build(Box root) =>
        root.Column(
                Kit.Label("caption.town.bonus-gauge").Small().Gold().Left().OneLine(),
                filledImage.High(TownLevelBox.GaugeHeight),
                BonusButton.OnClick(DoDown).Hidden(),
                bonusProcessingText
            )
            .Spaced(Gap.Tiny)
            .OnPress(DoDown);

    // The full gauge runs through every colour before it repeats one.
    protected override void OnUpdate()
    {
        if (!isAnimating)
            return;
        // Each refill starts a new pass, which may open with the colour that closed the last one.
        if (pickable.Count == 0)
            pickable.AddRange(Enumerable.Range(0, ColorBox.Inst.BonusGradientCount));
        var place = Chance.Range(0, pickable.Count);
        filledImage.Bar.SetGradient(ColorBox.Inst.PickBonusGradient(pickable[place]));
        pickable.RemoveAt(place);
    }

    /// <summary>
    /// The whole box is pressable at any fill, so the tap checks again that a bonus is available.
    /// </summary>
    private static void DoDown()
    {
        if (Stats.TownBonusAble())
            FightHud.SetTownBonusPanelEnable();
    }
}
