using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A kind of account: a guest can link to it, and a linked player sees that they are.</summary>
public sealed class AuthColumn(LoginType loginType, Action<LoginType> link) : Widget
{
    internal Button myButton { get; private set; } = null!;
    internal Label StatusText { get; } = Kit.Label().Tinted(Theme.Good).OneLine();

    public void UpdateInfo()
    {
        var current = DataManager.Inst.GetCurrentLoginType();
        myButton.Interactable = current == LoginType.GUEST;
        StatusText.Text = current == loginType ? ExtraTextType.CURRENT_CONNECTED.Text() : "";
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Button(Caption.Of(TranslateDataBox.Inst.GetAuthString(loginType)))
                .WithIcon($"logins/{loginType}")
                .With(StatusText)
                .OnClick(() => link(loginType))
        );
}
