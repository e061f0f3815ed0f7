/*
 * Lets the player pick the rule for keeping a piece, then hands that rule and the mineral to
 * MainForceManager. SetEnable opens the box for one mineral and redraws the rule buttons through
 * SetToggle, which a press on a button also calls. The choice is held in two fields here, and
 * nothing outside learns of it until DoStart.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Asks by which measure automatic forging keeps a piece, and starts it.</summary>
public sealed class AutoSmeltSettingBox : IPanelObject
{
    /// <summary>
    /// The position is the number of the AutoSmeltToggleType value, and the length sets how many
    /// buttons are built, so this array must keep step with the enum.
    /// </summary>
    private static readonly string[] RuleIcons = ["icons/power", "stats/AD", "stats/HP"];

    private Button[] toggles = null!;
    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        CountText = null!,
        ToggleTypeText = null!;
    /// <summary>
    /// Not reset on closing, so the box reopens with the last rule picked; at first it is the
    /// enum's zero value.
    /// </summary>
    private AutoSmeltToggleType tempToggleType;
    private MineralType tempMineralType;

    public Button StartButton { get; } = Kit.Button(ExtraTextType.AUTO_SMELT_START).Primary();

    /// <summary>
    /// Indexes by the enum's number, so a rule without a button throws.
    /// </summary>
    public Button GetRuleButton(AutoSmeltToggleType rule) => toggles[(int)rule];

    public bool GetEnable() => Visible;

    public void SetEnable(MineralType mineral)
    {
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        tempMineralType = mineral;
        // Passing the rule already held is not wasted: it fills in the captions and marks the
        // selected button.
        SetToggle(tempToggleType);
        var info = MineralDataBox.Inst.GetMineralInformation(mineral);
        itemIcon.SetEnable(mineral);
        (NameText.Text, NameText.Color) = (info.GetIngotNameString(), ColorBox.Inst.GetTierColor(info.itemTier));
        CountText.Text = $"x{DataManager.Inst.GetIngotCount(mineral):N0}";
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetToggle(AutoSmeltToggleType rule)
    {
        tempToggleType = rule;
        ToggleTypeText.Text = TranslateDataBox.Inst.GetAutoSmeltToggleString(rule);
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Caption.Text =
                $"{index + 1}. {TranslateDataBox.Inst.GetAutoSmeltToggleString((AutoSmeltToggleType)index)}";
            toggle.SetSelected(index == (int)rule);
            // The chosen rule's button cannot be pressed again, which leaves just the other rules
            // open. Captions count from 1, so index 0 reads "1.".
            toggle.Interactable = index != (int)rule;
        }
        TweenHelper.Inst.BounceObject(ToggleTypeText, 0.3f, new(1.1f), Ease.OutSine);
    }

    /// <summary>
    /// Closes without a sound, for use from code; DoClose adds the click for the popup's close
    /// action and the back key.
    /// </summary>
    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public override void DoAndroidBack() => DoClose();

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.AUTO_SMELT, DoClose)
            .Narrow()
            .Column(
                Kit.Row(
                        Kit.Widget(out itemIcon),
                        Kit.Column(Kit.Label(out NameText).Heading().Left(), Kit.Label(out CountText).Left())
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Label("caption.forge.autoHint").Small().Muted(),
                Kit.ValueRow(ExtraTextType.AUTO_SMELT_CONDITION, out ToggleTypeText),
                Kit.Column(Kit.Many(out toggles, RuleIcons.Length, BuildToggle)),
                StartButton.OnClick(DoStart)
            );

    private Button BuildToggle(int rule) =>
        Kit.Tab(out _)
            .WithIcon(RuleIcons[rule])
            .OnClick(() =>
            {
                SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
                SetToggle((AutoSmeltToggleType)rule);
            });

    private void DoClose()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        SetDisable();
    }

    private void DoStart()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // Starts with the mineral given to the last SetEnable. The box is not closed here.
        MainForceManager.Inst.StartAutoSmelt(tempToggleType, tempMineralType);
    }
}
