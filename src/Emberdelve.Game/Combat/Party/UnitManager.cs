namespace Emberdelve.Game;

// TODO(Combat): the party.
public sealed class UnitManager : Component
{
    public static UnitManager Inst { get; private set; } = null!;

    protected override void OnWake() => Inst = this;

    public void PotionCallback(PotionType type) { }
}
