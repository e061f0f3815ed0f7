/*
 * Items are pooled: SetEnable dresses one for its card and restarts its age, OnUpdate draws the
 * hop, and after half a second DoGet hands it to FightItemManager, which disables it and grants
 * the card. Since an item is used again, SetEnable has to reset whatever the last drop left
 * behind.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>A drop that hops out where something died, and collects itself a moment later.</summary>
public sealed class FieldItem : Component, IPooled
{
    private const float offset = 0.5f;
    private const float PickUpDelay = 0.5f;
    private const float HopHeight = 0.6f;
    private const float goldScale = 0.4f;
    private const float mineralScale = 0.55f;

    private readonly SpriteRenderer myRenderer = new();
    private float age;

    public bool isEnable { get; private set; }
    public FieldItemSpawnCard spawnCard { get; private set; }

    bool IPooled.InUse => isEnable;

    public Vector2 GetMyPos() => Node.Position;

    public void SetEnable(FieldItemSpawnCard card, Vector2 spawnPos)
    {
        (spawnCard, age, isEnable) = (card, 0, true);
        // An ACC card must carry accCard, and whatever reaches the last arm must carry miscCard; a
        // null there throws.
        myRenderer.Sprite = card.itemSpawnType switch
        {
            FieldItemSpawnType.GOLD => SpriteBox.Inst.GoldSprite,
            FieldItemSpawnType.MINERAL_PIECE => MineralDataBox.Inst.GetPieceIcon(card.mineralType),
            FieldItemSpawnType.MINERAL_INGOT => MineralDataBox.Inst.GetIngotIcon(card.mineralType),
            FieldItemSpawnType.ACC => AccDataBox.Inst.GetAccInformation(card.accCard!.accIndex).iconImage,
            _ => ItemDataBox.Inst.GetIconImage(card.miscCard!.itemIndex),
        };
        myRenderer.Size = new(card.itemSpawnType == FieldItemSpawnType.GOLD ? goldScale : mineralScale);
        // Scattered by up to 0.5 on each axis, so that the drops of one death do not all lie on
        // one spot. The sorting below uses the scattered height and so must follow.
        Node.Position = spawnPos + new Vector2(Chance.Range(-offset, offset), Chance.Range(-offset, offset));
        GameManager.SetSortingOrder(myRenderer, Node.Position.Y);
        Node.Show();
    }

    public void SetDisable()
    {
        isEnable = false;
        Node.Hide();
    }

    protected override void OnAttach() => Node.AddOnChild(myRenderer);

    // The pick-up is timed by the item itself, so one that is cleared away is never granted.
    protected override void OnUpdate()
    {
        age += Time.Delta;
        // Half a sine wave: 0 at the start, 0.6 at 0.25 seconds, 0 again at 0.5, where Min holds
        // it. Only the picture's node rises, so GetMyPos stays on the ground.
        myRenderer.Node.LocalPosition = new(0, HopHeight * MathF.Sin(MathF.PI * Math.Min(1, age / PickUpDelay)));
        // The flag keeps an item that was already granted or cleared from being granted again.
        if (isEnable && age >= PickUpDelay)
            DoGet();
    }

    private void DoGet()
    {
        // This disables the item, but hiding leaves its position alone, so the particle still
        // appears in the right place.
        FightItemManager.Inst.DoGetItem(this);
        ParticleManager.Inst.SpawnParticle(ParticleIndex.GET_ITEM, GetMyPos());
    }
}
