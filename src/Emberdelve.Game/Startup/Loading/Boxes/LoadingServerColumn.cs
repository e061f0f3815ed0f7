/*
 * Shows one server as a card and passes a tap on it to onSelect, without marking itself as chosen.
 * The owner answers through SetToggled on its columns, which keeps a single one lit, and places
 * the mark under the name through SetLastestArrow.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed class LoadingServerColumn(ServerType server, Action<ServerType> onSelect) : Widget
{
    private Image ShineImage = null!;
    private Label myText = null!;
    private Label lastLoginText = null!;

    public ServerType serverType => server;

    public void SetToggled(bool on) => (ShineImage.Visible, myText.Color) = (on, on ? Color.White : Theme.Muted);

    /// <summary>Marks the server of the last sign-in, or on a first start that of the region.</summary>
    public void SetLastestArrow(bool isMarked)
    {
        // The wording depends on the first-login flag alone, so it is the same for each column;
        // isMarked decides only whether this one shows it.
        var (text, color) = GameManager.isFirstLogin
            ? (ExtraTextType.RECOMMENDED, GradientTextColorType.YELLOW)
            : (ExtraTextType.LAST_LOGIN, GradientTextColorType.GREEN);
        lastLoginText.Visible = isMarked;
        lastLoginText.Text = TranslateDataBox.Inst.GetExtraTextStrings(text);
        lastLoginText.Gradient = ColorBox.Inst.GetTextGradient(color);
    }

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(
                    out _,
                    Kit.Column(
                            Kit.Label(out myText).OneLine().Set(label => label.Add(new ServerTitleText(server))),
                            Kit.Label(out lastLoginText).Small().OneLine()
                        )
                        .Card()
                        .High(140)
                        .Spaced(Gap.None)
                        .Justified(Align.Center),
                    Kit.Selection(out ShineImage)
                )
                .OnClick(() => onSelect(server))
        );
}
