using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Makes the label that holds it show the name of a server.</summary>
public sealed class ServerTitleText(ServerType myType) : Component
{
    protected override void OnAttach() => ((Label)Node).Text = TranslateDataBox.Inst.GetServerTypeStrings(myType);
}
