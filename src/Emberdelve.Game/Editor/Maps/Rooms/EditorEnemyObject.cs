using Emberdelve.Game.Rules;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>A minion drawn on a room of the map, with its number and count, or marked as a boss.</summary>
/// <param name="parkHead">Where the marker waits while it is not in use.</param>
public sealed class EditorEnemyObject(Node parkHead) : Component
{
    private const float BossScale = 3;
    private const float NameSize = 40;

    public SpriteRenderer myRenderer { get; } = new(order: FieldOrder.Air);
    public WorldText NameText { get; } = new(FieldOrder.Air) { FontSize = NameSize };
    public bool isEnable { get; private set; }
    public int myIndex { get; private set; }
    public int roomIndex { get; private set; }
    public EnemyLevelType enemyLevelType { get; private set; }
    public MinionIndex tempMinionIndex { get; private set; }
    public int tempCount { get; private set; }

    public Node myTransform => Node;

    public void SetEnable(int room, int index, EnemyLevelType levelType, MinionIndex minion, int count)
    {
        (roomIndex, myIndex, enemyLevelType, tempMinionIndex, tempCount) = (room, index, levelType, minion, count);
        isEnable = true;
        Node.Show();
        if (levelType != EnemyLevelType.MIDDLE_BOSS)
            Node.SetScale(levelType == EnemyLevelType.BOSS ? BossScale : 1);
        // The label keeps its size on a large marker.
        NameText.Node.SetScale(1 / Node.Scale.X);
        myRenderer.Sprite = AnimationDataBox.Inst.GetIdleSprite(minion);
        NameText.Text =
            levelType == EnemyLevelType.NORMAL
                ? $"<color=#00ffff>{index + 1}\nx{count}</color>"
                : $"<color=red>보스 {index + 1}</color>";
    }

    public void SetDisable()
    {
        isEnable = false;
        Node.SetParent(parkHead);
        Node.Hide();
    }

    protected override void OnAttach()
    {
        Node.Add(myRenderer);
        Node.AddChild("Name", -Vector2.UnitY / 2).Add(NameText);
        Node.Hide();
    }
}
