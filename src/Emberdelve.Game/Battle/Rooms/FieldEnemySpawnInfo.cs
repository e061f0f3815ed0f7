using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A kind of enemy that the makers put on a field.</summary>
public class FieldEnemySpawnInfo
{
    public MinionIndex minionIndex { get; set; }
    public int Level { get; set; } = 1;

    public string GetNameString() => MinionDataBox.Inst.GetMinionInformation(minionIndex).GetNameString();

    public Sprite GetIdleSprite() => AnimationDataBox.Inst.GetIdleSprite(minionIndex);
}
