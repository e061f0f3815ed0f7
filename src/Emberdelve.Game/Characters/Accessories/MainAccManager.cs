namespace Emberdelve.Game;

// TODO(Characters): the accessory tab.
public sealed class MainAccManager : Component
{
    public static MainAccManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public void AddColumn(AccCard accCard) { }

    public void RemoveColumn(AccCard accCard) { }

    public void SetAlertImageEnable(AccToggleType target) { }
}
