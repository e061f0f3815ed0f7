namespace Emberdelve.Game;

// TODO(Battle): the mining field.
public sealed class TownFightManager : Component
{
    public static TownFightManager Inst { get; private set; } = null!;

    public void AddTownBonus() { }

    public void CheckTownClear() { }

    public void CheckGameOver(TownGameOverType overType) { }

    protected override void OnWake() => Inst = this;
}
