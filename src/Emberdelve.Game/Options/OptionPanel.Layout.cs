/*
 * Builds the controls of the option panel and wires them to the handlers in the other part of the
 * class. Build creates the account columns, lays out the popup from top to bottom and adds the
 * four boxes that open over it. Most texts and marks are left blank or unset here, because
 * DoEnable fills them from the current state at each opening. Taps on the three switches all pass
 * through Flip, while the language, coupon and exit buttons open their boxes directly.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed partial class OptionPanel
{
    private readonly UIDButton uidButton = new();
    /// <summary>
    /// This mark and the two below are shown while their setting is on. UpdateMarks sets them from
    /// the sound and game managers, so they hold no state of their own.
    /// </summary>
    private Image BGMCheckImage = null!;
    private Image SFXCheckImage = null!;
    private Image DamageTextButtonImage = null!;
    private Label ScalerTitleText = null!;
    private Label CurrentServerText = null!;
    private Label CurrnetLoginText = null!;

    /// <summary>Why the game plays without sound, shown only then.</summary>
    internal Label SilenceText { get; private set; } = null!;

    /// <summary>
    /// The range is even on both sides, which puts zero, the value that ResetScaler sets, in the
    /// middle.
    /// </summary>
    internal Slider scaleSlicer { get; } = Kit.Slider(out _, -GameManager.ScalerRange, GameManager.ScalerRange);
    internal Button ScalerResetButton { get; } = Kit.Button(ExtraTextType.RESET).Compact().Dark();
    /// <summary>
    /// Made without a caption, since DoSaveButton switches it between the save and the saved text.
    /// </summary>
    internal Button SaveDataButton { get; } = Kit.Button().Primary().WithIcon("icons/save");
    /// <summary>
    /// Its caption is the running language's name, which DoEnable writes.
    /// </summary>
    internal Button LanguageButton { get; } = Kit.Button().WithIcon("icons/language");
    internal Button CouponButton { get; } = Kit.Button(ExtraTextType.COUPON).WithIcon("icons/ticket");
    internal Button StageEndButton { get; } = Kit.Button(ExtraTextType.FINISH_STAGE).Danger().WithIcon("icons/exit");
    internal Button ExitButton { get; } = Kit.Button(ExtraTextType.EXIT_USER).Compact().Dark().WithIcon("icons/trash");
    /// <summary>
    /// Empty until Build fills it, and fixed from then on; UpdateAuthColumns refreshes the columns
    /// but does not make new ones.
    /// </summary>
    internal AuthColumn[] authColumns { get; private set; } = [];

    internal OptionLanguageBox languageBox { get; } = new();
    internal OptionAuthBox authBox { get; } = new();
    internal OptionExitBox exitBox { get; } = new();
    internal CouponBox couponBox { get; } = new();

    protected override void Build(Box root)
    {
        (scaleSlicer.WholeNumbers, scaleSlicer.Changed) = (true, UpdateCanvasScaleFactor);
        // Must be filled before the layout below takes it in. The guest kind gets no column,
        // because being a guest is the state that a link starts from. Each column opens authBox
        // with its own kind.
        authColumns =
        [
            .. CloudManager
                .Inst.GetLoginAbleTypes()
                .Where(kind => kind != LoginType.GUEST)
                .Select(kind => new AuthColumn(kind, authBox.SetEnable)),
        ];
        root.Popup(ExtraTextType.PANEL_OPTION, () => Main.SetPanel(doSFX: true))
            .Column(
                Kit.Even(
                    Switch("icons/music", ExtraTextType.BGM, out BGMCheckImage, () => SoundManager.Inst.SetBGMMute()),
                    Switch("icons/sound", ExtraTextType.SFX, out SFXCheckImage, () => SoundManager.Inst.SetMute()),
                    Switch(
                        "stats/AD",
                        ExtraTextType.DO_NOT_SPAWN_DAMAGE_TEXT,
                        out DamageTextButtonImage,
                        GameManager.Inst.SetDamageTextSpawn
                    )
                ),
                SilenceText = Kit.Label().Small().Muted().Hidden(),
                Kit.Column(
                        Kit.Row(
                            Kit.Label(out ScalerTitleText).Left().Grow(),
                            ScalerResetButton.Wide(220).OnClick(ResetScaler)
                        ),
                        scaleSlicer
                    )
                    .Well(),
                Kit.Even(LanguageButton.OnClick(languageBox.SetEnable), CouponButton.OnClick(couponBox.SetEnable)),
                Kit.Section("caption.options.account"),
                Kit.Row(
                        Kit.Column(Kit.Label(out CurrentServerText).Left(), Kit.Label(out CurrnetLoginText).Left())
                            .Grow(),
                        Kit.Column(uidButton).Wide(260).Justified(Align.Center)
                    )
                    .Well(),
                authColumns,
                SaveDataButton.OnClick(DoSaveData),
                StageEndButton.OnClick(StageEndDirect),
                Kit.Row(
                    Kit.Label(Caption.Of(Texts.Format("join.version", EmberdelveGame.Version)))
                        .Small()
                        .Muted()
                        .Left()
                        .Grow(),
                    ExitButton.OnClick(exitBox.SetEnable)
                )
            );
        // The boxes belong to this panel and start hidden; each opens through its own SetEnable. A
        // box added here also needs a place in Boxes, or neither DoEnable nor the back key will
        // close it.
        root.With(languageBox.Box.Hidden(), authBox.Box.Hidden(), exitBox.Box.Hidden(), couponBox.Box.Hidden());
    }

    /// <summary>
    /// Makes a card with an icon, a name and a check mark, and hands the mark out so that
    /// UpdateMarks can show or hide it. The tap runs the given action through Flip, which adds the
    /// click sound and redraws the marks.
    /// </summary>
    private Button Switch(string icon, Caption name, out Image mark, Action flip) =>
        Kit.Tappable(
                out _,
                Kit.Column(
                        Kit.Icon(icon, 96),
                        Kit.Label(name).Font(28).High(72),
                        Kit.Icon("ui/field", 64).With(mark = Kit.Image("ui/check").Fill(Gap.Tiny))
                    )
                    .Spaced(Gap.Tiny)
                    .Card()
            )
            .OnClick(() => Flip(flip));
}
