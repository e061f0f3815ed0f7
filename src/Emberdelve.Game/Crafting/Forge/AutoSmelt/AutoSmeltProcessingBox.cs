/*
 * Shows which ingot is being forged, how many are left and the rule for keeping a piece. The
 * mineral and the rule are read from MainForceManager, so they must be set there before SetEnable
 * is called. UpdateCountText redraws the count alone and has to be called when ingots are used.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Covers the selector while automatic forging runs, and stops it.</summary>
public sealed class AutoSmeltProcessingBox : Widget
{
    private const float TypingSeconds = 1.75f;

    private Image IconImage = null!;
    private Label ProcessingText = null!,
        ConditionText = null!,
        CountText = null!;

    public Button CancleButton { get; } = Kit.Button(ExtraTextType.DO_STOP).Danger();

    private static MainForceManager Forge => MainForceManager.Inst;

    public void SetEnable()
    {
        var texts = TranslateDataBox.Inst;
        Visible = true;
        // The caption types itself in a loop that does not end by itself; SetDisable kills it.
        TextHelper.Inst.DoAnimateTextLoop(
            ProcessingText,
            texts.GetExtraTextStrings(ExtraTextType.AUTO_SMELT_PROCESSING),
            TypingSeconds
        );
        IconImage.Sprite = MineralDataBox.Inst.GetIngotIcon(Forge.GetAutoSmeltMineralType());
        ConditionText.Text = TextHelper.Inst.GetLabeledText(
            $"<color=white>{texts.GetExtraTextStrings(ExtraTextType.AUTO_SMELT_CONDITION)}</color>",
            texts.GetAutoSmeltToggleString(Forge.GetAutoSmeltToggleType())
        );
        UpdateCountText();
    }

    /// <summary>
    /// Asks for the current mineral each time, so the count follows the manager and not the icon
    /// set in SetEnable.
    /// </summary>
    public void UpdateCountText() =>
        CountText.Text = $"x{DataManager.Inst.GetIngotCount(Forge.GetAutoSmeltMineralType()):N0}";

    public void SetDisable()
    {
        Tween.Kill(ProcessingText);
        Visible = false;
    }

    protected override void Build(Box root) =>
        root.Row(
                Kit.Icon(out IconImage, 96),
                Kit.Label(out CountText).OneLine(),
                Kit.Column(Kit.Label(out ProcessingText).OneLine(), Kit.Label(out ConditionText).Small().Gold())
                    .Spaced(Gap.None)
                    .Justified(Align.Center)
                    .Grow(),
                CancleButton.Wide(260).OnClick(DoCancle)
            )
            .Aligned(Align.Center)
            .Card()
            .Solid();

    /// <summary>
    /// Only tells the manager to stop. This handler does not hide the box; that takes a call to
    /// SetDisable.
    /// </summary>
    private static void DoCancle() => Forge.StopAutoSmelt();
}
