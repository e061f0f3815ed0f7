/*
 * Builds the slot force popup and keeps the references that the class's other methods update.
 * Build stacks the stage, the current bonus, the level gauge and the controls, then adds
 * AntiTouch, the result box and the flash, hidden at first. Input is wired here: stones go to
 * SetToggle, ForceButton to DoForce and AcceptButton to SetHome. Build has to run before
 * SetEnable, which writes to these widgets.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class SlotForcePanel
{
    /// <summary>
    /// Index 0 stands for LEVEL_1, as UpdateToggle counts them; going without a stone has its own
    /// button, NoStoneButton.
    /// </summary>
    private ItemChoice[] toggles = null!;
    private ItemIcon itemIcon = null!;
    private ForceLevelText forceLevelText = null!,
        resultLevelText = null!;
    private UIGage levelGage = null!;
    private Image noStoneMark = null!,
        BigFlashImage = null!;
    private Box IconBoxRect = null!,
        BeforePerBox = null!,
        RightPerBox = null!,
        ForceDisableItems = null!,
        AntiTouch = null!,
        resultBoxRect = null!;
    private Label SlotNameText = null!,
        SlotInfoText = null!,
        CurrentPerText = null!,
        SupStoneTitleText = null!,
        LastPerText = null!;
    private Label BeforeLevelText = null!,
        BeforePerText = null!,
        AfterLevelText = null!,
        AfterPerText = null!;
    private Label failCallbackText = null!,
        resultPerText = null!,
        resultPerHowMuchText = null!;

    public PriceButton ForceButton { get; } = Kit.PriceButton(out _, ExtraTextType.REINFORCE);
    public Button AcceptButton { get; } = Kit.Button(ExtraTextType.ACCEPT).Primary();
    public Toggle SkipAnimationButton { get; } = Kit.Toggle(out _, ExtraTextType.SKIP_SLOTFORCE_ANIMATION);
    public Button NoStoneButton { get; private set; } = null!;

    internal MiniIapButton iapButton { get; } = new(InappType.PACKAGE_ENCHANT);

    protected override void Build(Box root)
    {
        iapButton.Initialize();
        SkipAnimationButton.Changed = SetSkipAnimationButton;
        root.Popup(ExtraTextType.SLOT_FORCE, SetDisable)
            .Column(
                Kit.Label(out SlotNameText).Heading().Gold(),
                Kit.Label(out SlotInfoText).Small().Muted().High(76),
                BuildStage(),
                Kit.Label(out CurrentPerText),
                Kit.Widget(out levelGage),
                ForceDisableItems = Kit.Column(
                    Kit.Column(Kit.Label(out SupStoneTitleText), BuildStones()).Well(),
                    Kit.ValueRow(ExtraTextType.SUCCESS_PERCENTAGE, out LastPerText),
                    ForceButton.OnClick(DoForce),
                    Kit.Row(SkipAnimationButton.Grow(), iapButton)
                )
            );
        LastPerText.Heading().Gold();
        // These sit outside the popup's column so that they can fill the panel: AntiTouch while an
        // attempt runs, the result box after an animated success, the flash at either outcome.
        root.With(
            AntiTouch = new Box().Fill().Solid().Hidden(),
            resultBoxRect = BuildResult(),
            BigFlashImage = Kit.Plain(Color.White).Fill().Hidden()
        );
    }

    /// <summary>
    /// One side of the stage, a level over its bonus; the left shows the present level and the
    /// right the next.
    /// </summary>
    private static Box Step(out Label level, out Label bonus) =>
        Kit.Column(Kit.Label(out level).Title(), Kit.Label(out bonus).Gold().OneLine()).Well().Wide(230);

    private Box BuildStage()
    {
        IconBoxRect = Kit.Stack(
                Kit.Widget(out itemIcon).Sized(260),
                Kit.Widget(out forceLevelText).At(Anchor.TopRight, -Gap.Medium, -Gap.Small)
            )
            .Sized(260);
        forceLevelText.myText.Heading();
        // Anchored to the centre and added apart from the row's items, so the outcome text lies
        // over the icon and takes no place in the row.
        Kit.Label(out failCallbackText).Title().OneLine().At(Anchor.Center).IsPassing = true;
        return Kit.Row(
                BeforePerBox = Step(out BeforeLevelText, out BeforePerText),
                Kit.Icon("icons/arrow-right"),
                IconBoxRect,
                Kit.Icon("icons/arrow-right"),
                RightPerBox = Step(out AfterLevelText, out AfterPerText)
            )
            .Aligned(Align.Center)
            .Justified(Align.Center)
            .With(failCallbackText);
    }

    private Box BuildStones()
    {
        NoStoneButton = Kit.Tappable(out _, Kit.Slot(out var cross), Kit.Selection(out noStoneMark))
            .OnClick(() =>
            {
                SetToggle(SupStoneToggleType.NONE, lerpPerBox: true);
                SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
            });
        cross.Sprite = Art.Get("icons/socket-empty");
        // The value of LEVEL_4 serves as the number of choices, which fits as long as LEVEL_1 is 1
        // and the values rise by one. A choice reports an ItemIndex, which is turned back into a
        // stone for SetToggle.
        Kit.Many(
            out toggles,
            (int)SupStoneToggleType.LEVEL_4,
            _ => new ItemChoice(stone => SetToggle(ItemIndexToSupStone(stone), lerpPerBox: true))
        );
        return Kit.Row(NoStoneButton, toggles).Justified(Align.Center);
    }

    /// <summary>
    /// The popup gets no close handler: AcceptButton is the way on, and UpdateResultBox hides it
    /// until the counts have run. The column around it has a fixed height, so its appearance does
    /// not resize the box.
    /// </summary>
    private Box BuildResult()
    {
        var result = new Box("Result").Fill().Hidden();
        result
            .Popup(ExtraTextType.FORCE_SUCCESS, hue: Hue.Gold)
            .Narrow()
            .Column(
                Kit.Widget(out resultLevelText).Hug().Padded(Gap.Large),
                Kit.ValueRow(ExtraTextType.EQUIPMENT_ALL_STAT, out resultPerText)
                    .Holding(
                        Kit.Icon("icons/arrow-green", 44),
                        Kit.Label(out resultPerHowMuchText).Tinted(Theme.Good).OneLine()
                    ),
                Kit.Column(AcceptButton.OnClick(SetHome)).High(120)
            );
        resultLevelText.myText.Font(120);
        return result;
    }
}
