using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The health bar under a unit, and the icons of its buffs and nerfs.</summary>
public sealed class UnitStatusBox : Widget
{
    /// <summary>From the unit's feet down to the bar, in canvas units.</summary>
    private static readonly Vector2 Drop = new(0, -14);

    private const float BarWidth = 70,
        BarHeight = 16;

    /// <summary>World units that a figure of the party takes beside and above its feet.</summary>
    private const float FigureHalfWidth = 0.36f,
        FigureHeight = 1.05f;

    private readonly Image HpProgressGage = Kit.Image("ui/gauge-fill").Fill(3).Set(bar => bar.BorderScale = 0.3f);
    private readonly Box StatusHead = Kit.Row().Spaced(Gap.None).At(Anchor.Bottom, Anchor.Top, 0, 0);
    private readonly Dictionary<Enum, UnitStatusPiece> pieces = [];
    private LivingEntity? myTarget;

    public bool GetEnable() => myTarget is not null;

    public void SetTargeting(LivingEntity unit)
    {
        (myTarget, Visible) = (unit, true);
        HpProgressGage.SetGradient(
            Theme.GradientOf(unit.unitType is UnitType.HERO or UnitType.KNIGHT ? Hue.Green : Hue.Red)
        );
        UpdataHpProgress();
        SetPosition();
    }

    public void SetDisable()
    {
        foreach (var piece in pieces.Values)
            piece.Visible = false;
        (myTarget, Visible) = (null, false);
    }

    public void UpdataHpProgress()
    {
        if (myTarget is not null)
            HpProgressGage.FillAmount = myTarget.GetHpPer();
    }

    public void DoBuff(BuffType type) => AddPiece(type, SkillDataBox.Inst.GetIconImage(type));

    public void DoNerf(NerfType type) => AddPiece(type, SkillDataBox.Inst.GetIconImage(type));

    public void UpdateBuff(BuffType type) =>
        pieces
            .GetValueOrDefault(type)
            ?.UpdateLevelIcon(myTarget?.IsBuffing(type) == true ? myTarget.GetBestDebuffLevel(type) : null);

    public void UpdateNerf(NerfType type) =>
        pieces
            .GetValueOrDefault(type)
            ?.UpdateLevelIcon(myTarget?.IsNerfing(type) == true ? myTarget.GetBestDebuffLevel(type) : null);

    protected override void Build(Box root) =>
        root.Sized(BarWidth, BarHeight)
            .At(Anchor.BottomLeft, Anchor.Top, 0, 0)
            .Hidden()
            .With(
                Kit.Image("ui/gauge-back").Set(back => back.BorderScale = 0.4f).Fill().With(HpProgressGage, StatusHead)
            );

    protected override void OnLateUpdate() => SetPosition();

    /// <summary>Puts the bar under its unit where the unit is drawn now.</summary>
    public void Follow() => SetPosition();

    private void SetPosition()
    {
        if (myTarget is null)
            return;
        Box.Opacity =
            myTarget is { isAlive: true, Node.IsShown: true } && !myTarget.HasHudBar() && !IsBehindAnother(myTarget)
                ? 1
                : 0;
        Box.AnchoredPosition = Enums.GetTargetHoldPos(myTarget.GetDrawnPos()) + Drop;
    }

    /// <summary>
    /// Whether the bar would lie across a member of the party who stands in front, or across that member's bar. The bar
    /// stays with the unit that is drawn in front; the party's column shows everyone's health all the time.
    /// </summary>
    public static bool IsBehindAnother(LivingEntity unit)
    {
        if (!IsPartyMember(unit))
            return false;
        var perWorldUnit = MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var feet = Enums.GetTargetHoldPos(unit.GetDrawnPos());
        var bar = Rect.FromCorners(
            feet + Drop + new Vector2(-BarWidth / 2, 0),
            feet + Drop + new Vector2(BarWidth / 2, -BarHeight)
        );
        var units = FightUIManager.Inst.GagedUnits;
        for (var i = 0; i < units.Count; i++)
        {
            var other = units[i];
            if (other == unit || !IsPartyMember(other) || other is not { isAlive: true, Node.IsShown: true })
                continue;
            // Lower on the field is drawn in front; of two on one line, the one that came first keeps its bar.
            var (y, otherY) = (unit.GetDrawnPos().Y, other.GetDrawnPos().Y);
            if (otherY > y || (otherY == y && i > IndexOf(units, unit)))
                continue;
            var otherFeet = Enums.GetTargetHoldPos(other.GetDrawnPos());
            var taken = Rect.FromCorners(
                otherFeet + new Vector2(-FigureHalfWidth * perWorldUnit, FigureHeight * perWorldUnit),
                otherFeet + Drop + new Vector2(FigureHalfWidth * perWorldUnit, -BarHeight)
            );
            if (taken.Overlaps(bar))
                return true;
        }
        return false;
    }

    private static bool IsPartyMember(LivingEntity unit) => unit.unitType is UnitType.HERO or UnitType.KNIGHT;

    private static int IndexOf(IReadOnlyList<LivingEntity> units, LivingEntity unit)
    {
        for (var i = 0; i < units.Count; i++)
            if (units[i] == unit)
                return i;
        return -1;
    }

    private void AddPiece(Enum status, Sprite icon)
    {
        if (!pieces.TryGetValue(status, out var piece))
            StatusHead.Holding(pieces[status] = piece = new UnitStatusPiece(icon));
        piece.Visible = true;
    }
}
