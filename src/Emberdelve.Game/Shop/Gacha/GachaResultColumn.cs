/*
 * Shows one won piece as a portrait with its name, a halo if it is rare, and a plate for soul
 * stones. A column is reused, so SetEnable clears what the last piece left before it plays the
 * entrance. SetFullBoxEnable comes later, if at all, and reads the piece that SetEnable stored.
 * Initialize must have run once for the plate to have its icon.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One piece of a roll or of a fight's reward, over its name. <see cref="GachaResultPanel"/> pools them.</summary>
public sealed class GachaResultColumn : Widget
{
    /// <summary>
    /// Fixed, so that HeightFor can tell a column's height before any piece is shown.
    /// </summary>
    private const float NameHeight = 72;
    private const float AppearScale = 2.5f;
    private const float DefaultFlashSeconds = 0.5f;

    private readonly PiecePortrait portrait = new();
    private const float HaloSize = 290;

    private readonly ShineRays halo = new(HaloSize);
    private readonly Image FlashImage = Kit.Image("ui/rounded").Fill();
    private readonly Image CostIconImage = new Image().Sized(36);
    private readonly Label NameText = Kit.Label().Small().High(NameHeight).Set(label => label.AtTop = true);
    private readonly Box pedestal = new();
    private Box FullBox = null!;
    private GachaRollPiece tempPiece = null!;
    private bool isEnable;

    /// <summary>The soul stones that a duplicate was turned into.</summary>
    internal Label CountText { get; } = Kit.Label().Small().OneLine();

    public static float HeightFor(float iconSize) => iconSize + NameHeight;

    /// <summary>
    /// Relies on ItemTier rising in value with the tier.
    /// </summary>
    public static bool IsRare(GachaRollPiece piece) => piece.GetTier() >= ItemTier.TIER_6;

    public void Initialize() => CostIconImage.Sprite = SpriteBox.Inst.GetCostIcon(CostType.SOUL_STONE);

    public GachaRollPiece GetTempPiece() => tempPiece;

    public bool GetEnable() => isEnable;

    /// <summary>The halo turns within the picture's own square, clear of the names of its neighbours.</summary>
    public void SetIconSize(float side)
    {
        pedestal.Size = portrait.Sized(side).Box.Size;
        // The halo is built at 290 and scaled to fit: a side of 145 gives 0.5.
        halo.Box.SetScale(side / HaloSize);
        // The rays reach the edge of a circle, so a turn never takes them past the square that clips them.
        halo.Box.Clips = true;
    }

    public void SetEnable(GachaRollPiece piece, float aniT, bool skipAnimation)
    {
        (tempPiece, isEnable, Visible) = (piece, true, true);
        // The plate and the flash may be left over from the piece shown before.
        SetFullBoxDisable();
        portrait.Show(piece);
        PiecePortrait.ShowName(NameText, piece);
        halo.Visible = IsRare(piece);
        halo.SetColor(ColorBox.Inst.GetTierColor(piece.GetTier()));
        Box.MoveToFront();
        FlashImage.Enabled = false;
        // When skipped, the piece just stands there, with neither bounce nor particles, however
        // rare it is.
        if (skipAnimation)
            return;
        DoFlash(AppearScale, aniT);
        if (IsRare(piece))
            UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, pedestal);
    }

    public void SetDisable() => isEnable = Visible = false;

    public void SetFullBoxEnable()
    {
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.BURST_SOULSTONE, pedestal);
        // Only knights and skills turn into soul stones. For other kinds the value stays null,
        // which hides the plate and formats as empty text; the burst above plays either way.
        int? souls = tempPiece.pieceType switch
        {
            GachaRollPieceType.KNIGHT => KnightDataBox.Inst.GetFullCountSoulGive(),
            GachaRollPieceType.SKILL => SkillDataBox.Inst.GetFullCountSoulGive(tempPiece.GetTier()),
            _ => null,
        };
        (FullBox.Visible, CountText.Text) = (souls is not null, $"{souls:N0}");
    }

    public void SetFullBoxDisable() => FullBox.Hide();

    public void DoFlash(float scaleTarget, float aniT = 0)
    {
        // Zero means no time was given, so the default of 0.5 seconds applies, with 0.25 passed as
        // the flash's second time.
        var seconds = aniT == 0 ? DefaultFlashSeconds : aniT;
        TweenHelper.Inst.BounceObject(Box, seconds, new(scaleTarget), Ease.OutBounce);
        TweenHelper.Inst.FlashImage(FlashImage, seconds, seconds / 2, enable: true);
    }

    protected override void Build(Box root)
    {
        FullBox = Kit.Row(CostIconImage, CountText)
            .Plate()
            .Padded(Gap.Small, Gap.Tiny)
            .Spaced(Gap.Tiny)
            .At(Anchor.Bottom);
        // No spacing and no vertical padding, because HeightFor adds up only the picture and the
        // name; a gap here would make the grid too short.
        root.Column(pedestal.With(halo.Box, portrait.Box.At(Anchor.Center), FlashImage, FullBox), NameText)
            .Spaced(Gap.None)
            .Padded(Gap.Tiny, 0);
    }
}
