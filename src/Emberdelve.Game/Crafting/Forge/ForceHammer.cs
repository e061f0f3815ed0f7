using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The hammer over the anvil. The last blow of its swing rolls the piece.</summary>
public sealed class ForceHammer : Widget
{
    private const float PictureSize = 220;

    private static readonly Vector2 Grip = new(0.35f, 0.21f);

    private Animator ani = null!;
    private Image myImage = null!;

    /// <summary>The ingot under the swing, until the blow lands.</summary>
    private MineralType? tempMineralType;

    private static MainForceManager Forge => MainForceManager.Inst;

    public void UpdateInfo() => myImage.Sprite = HammerDataBox.Inst.GetHammerSprite(DataManager.Inst.GetHammerLevel());

    /// <param name="speed">The swing's pace; automatic forging keeps the game's.</param>
    public void DoAnimation(HammerAniType type, float speed = 1f)
    {
        ani.Speed = speed;
        ani.Restart(type.ToString());
    }

    public void DoForce(MineralType mineral, bool isAuto)
    {
        tempMineralType = mineral;
        Forge.SetForceAntiTouchPanel(!isAuto);
        // Automatic forging keeps the game's pace, as it does off the tab; a forge by hand swings at its own.
        DoAnimation(HammerAniType.FORCE, isAuto ? TimeManager.Inst.GetSpeed() : 1f);
    }

    /// <summary>Lands the blow now, if one is under way.</summary>
    public void FinishSwing()
    {
        if (tempMineralType is not { } mineral)
            return;
        tempMineralType = null;
        ForceComplete(mineral);
    }

    public void ForceComplete(MineralType mineral)
    {
        Forge.SetForceAntiTouchPanel(false);
        var slot = Chance.Pick(Enum.GetValues<EquipmentType>());
        var weights = Forge.GetCurrnetForcePer(mineral);
        var isSuperForce = Chance.Value < HammerDataBox.Inst.GetSuperForcePer();
        var tier = isSuperForce
            ? MineralDataBox.Inst.GetIngotBestTier(mineral)
            : (EquipmentTier)Enums.RandomCost(weights);

        var card = new EquipmentCard(slot, Chance.Pick(EquipDataBox.Inst.PickByTier(slot, tier)));
        card.GenerateNewAbility();
        Forge.smeltingBox.ForceComplete(card, (float)weights[(int)tier] / weights.Sum(), isSuperForce);
    }

    protected override void Build(Box root)
    {
        root.Sized(0).With(myImage = new Image().Named("Hammer").Sized(PictureSize).At(Anchor.Center, Grip));
        ani = root.Add(new Animator("hammer"));
        ani.EventRaised += Receive;
    }

    // A hidden hammer never reaches its blow, and the ingot is spent: it lands once the screen has settled.
    protected override void OnHide() => After(0f, FinishSwing);

    private void Receive(AnimationEvent moment)
    {
        if (moment.Name == nameof(ForceCompleteCallback))
            ForceCompleteCallback();
        else
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.SPARK, Forge.smeltingBox.SelectIconRect());
    }

    private void ForceCompleteCallback() => FinishSwing();
}
