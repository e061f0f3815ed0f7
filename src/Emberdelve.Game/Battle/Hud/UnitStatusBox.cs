namespace Emberdelve.Game;

/// <summary>The health bar under a unit, and the icons of its buffs and nerfs.</summary>
public sealed class UnitStatusBox : Widget
{
    /// <summary>From the unit's feet down to the bar, in canvas units.</summary>
    private static readonly Vector2 Drop = new(0, -14);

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
        root.Sized(70, 16)
            .At(Anchor.BottomLeft, Anchor.Top, 0, 0)
            .Hidden()
            .With(
                Kit.Image("ui/gauge-back").Set(back => back.BorderScale = 0.4f).Fill().With(HpProgressGage, StatusHead)
            );

    protected override void OnLateUpdate() => SetPosition();

    private void SetPosition()
    {
        if (myTarget is null)
            return;
        Box.Opacity = myTarget is { isAlive: true, Node.IsShown: true } ? 1 : 0;
        Box.AnchoredPosition = Enums.GetTargetHoldPos(myTarget.GetMyPos()) + Drop;
    }

    private void AddPiece(Enum status, Sprite icon)
    {
        if (!pieces.TryGetValue(status, out var piece))
            StatusHead.Holding(pieces[status] = piece = new UnitStatusPiece(icon));
        piece.Visible = true;
    }
}
