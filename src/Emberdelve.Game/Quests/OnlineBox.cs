using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A notice that shows only while the cloud service is out of reach.</summary>
public sealed class OnlineBox : Widget
{
    public void UpdateInfo() => Visible = !CloudManager.Inst.IsReachable;

    protected override void Build(Box root) =>
        root.Row(Kit.Icon("icons/alert"), Kit.Label(ExtraTextType.NEED_ONLINE).Tinted(Theme.Bad))
            .Justified(Align.Center);
}
