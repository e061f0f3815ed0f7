using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One of the forge tab's four boxes, each of which works on the chosen mineral.</summary>
public abstract class MineralBox : Widget
{
    /// <summary>The chosen mineral, if any is held.</summary>
    public MineralType? tempTargetIndex { get; private set; }

    protected static DataManager Player => DataManager.Inst;
    protected static MainForceManager Forge => MainForceManager.Inst;

    public void SetEnable(MineralType? mineral)
    {
        tempTargetIndex = mineral;
        OnChosen();
    }

    /// <summary>More of what this box works on has come in from the field.</summary>
    public virtual void OnPickedUp() => OnChosen();

    protected static MineralInformation InfoOf(MineralType mineral) =>
        MineralDataBox.Inst.GetMineralInformation(mineral);

    protected abstract void OnChosen();
}
