/*
 * Keeps a ring of guard pieces around a living owner. The hub follows by velocity in Fly and turns
 * in OnUpdate, while pieceList records the pieces it must release. Raise has to come before
 * LayPieces, which reads the skill for the kind and number of pieces.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The hub of a ring of pieces that circles its owner.</summary>
public sealed class Missile_Guard(MissileTemplate template) : StandingMissile(template)
{
    /// <summary>Degrees a second.</summary>
    private const float roundingSpeed = 240;

    /// <summary>The radius of the ring.</summary>
    private const float offset = 1.5f;

    private readonly List<Missile_GuardPiece> pieceList = [];

    public void SetEnableGuard(LivingEntity parent, UnitSkill targetSkill)
    {
        Raise(MissileMoveType.STOP, parent, targetSkill);
        Node.Rotation = Bearing.RandomAngle();
        LayPieces();
    }

    /// <summary>
    /// The skill's count may have changed, so the old ring is released first and a new one laid
    /// from the refreshed values.
    /// </summary>
    public override void UpdateInfo()
    {
        DropPieces();
        base.UpdateInfo();
        LayPieces();
    }

    public override void UpgradeCallback()
    {
        base.UpgradeCallback();
        // Keeps the pieces in place and only has each one take its values from the hub again.
        pieceList.ForEach(piece => piece.UpdateParentPiece(this));
    }

    public override void SetDisable()
    {
        DropPieces();
        base.SetDisable();
    }

    // By velocity rather than by position, so that the ring is drawn between steps as smoothly as its owner.
    protected override void Fly() =>
        myRig.Velocity = AttackAble() ? (GetParentObject().GetMyPos() - GetMyPos()) / Time.Delta : Vector2.Zero;

    protected override void OnUpdate()
    {
        // While the owner is dead the ring stops turning, but its pieces stay listed.
        if (!AttackAble())
            return;
        Node.Rotation = IAngle.Angle(Node.Rotation + roundingSpeed * Time.Delta);
        // Cancels the hub's turn so that the pieces stay upright: at 90 degrees each gets -90.
        foreach (var piece in pieceList)
            piece.Node.Rotation = -Node.Rotation;
    }

    private bool AttackAble() => GetParentObject().isAlive;

    private MissileIndex SubMissileIndex() =>
        tempParentSkill.skillIndex switch
        {
            SkillIndex._10_FROZEN_GUARD => MissileIndex.GUARD_FROZEN,
            SkillIndex._19_HOLY_GUARD => MissileIndex.GUARD_LIGHT,
            _ => MissileIndex.GUARD_GHOST,
        };

    private void LayPieces()
    {
        // A count of 3 puts pieces at 0, 120 and 240 degrees; at zero the loop never runs, so
        // nothing is divided by it.
        var count = new SkillValues(tempParentSkill).Counter;
        for (var i = 0; i < count; i++)
            pieceList.Add(
                MissileManager.Inst.SpawnGuardPiece(
                    SubMissileIndex(),
                    this,
                    IAngle.FloatToVector2Direction(360f / count * i) * offset
                )
            );
    }

    private void DropPieces()
    {
        // Disabling comes before clearing, since the list is how the hub reaches its pieces.
        pieceList.ForEach(piece => piece.SetDisable());
        pieceList.Clear();
    }
}
