namespace Emberdelve.Game;

// TODO(Battle): the joystick and automatic control.
public sealed class MainPlayerController : Component
{
    public static MainPlayerController Inst { get; private set; } = null!;

    public bool autoSkilling { get; set; }

    protected override void OnWake() => Inst = this;
}
