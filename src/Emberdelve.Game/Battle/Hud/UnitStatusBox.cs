namespace Emberdelve.Game;

// TODO(Battle): a unit's health bar and status icons.
public sealed class UnitStatusBox : Component
{
    public void UpdataHpProgress() { }

    public void DoBuff(BuffType type) { }

    public void DoNerf(NerfType type) { }

    public void UpdateBuff(BuffType type) { }

    public void UpdateNerf(NerfType type) { }
}
