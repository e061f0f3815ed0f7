/*
 * Feeds a column of reward pieces from a score: UpdateScore hands each piece the dungeon kind that
 * InitializeDungeon stored, so the kind has to be set first, while SetEnables only drives
 * visibility and the arrow's swing.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The rewards of the next scores of the time and limit dungeons, the nearest at the bottom.</summary>
public sealed class RewardGageBox : Widget
{
    private const int PieceCount = 4;
    private const float Spacing = 72;

    private readonly Label ScoreText = Kit.Label().Gold().OneLine();
    private readonly Image arrowRect = Kit.Image("ui/previous").Sized(36);
    private RewardGagePiece[] rewardGagePieces = null!;
    private Box pieceHead = null!;
    private DungeonType tempDungeonType;

    public void InitializeDungeon(DungeonType kind) => tempDungeonType = kind;

    public void SetEnables(bool shown)
    {
        Visible = shown;
        // The swing loops forever, so the old one is killed and its offset cleared, or a repeated
        // call would start from mid-swing.
        Tween.Kill(arrowRect);
        arrowRect.AnchoredPosition = Vector2.Zero;
        if (shown)
            arrowRect.AnchorTo(new(-10, 0), 0.5f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    public void UpdateScore(int score)
    {
        // A score of 5 gives the pieces levels 5 to 8, and the label 6.
        foreach (var (index, piece) in rewardGagePieces.Index())
            piece.UpdateItem(tempDungeonType, score + index, isNext: index == 0);
        TextHelper.Inst.SetLevelText(ScoreText, score + 1);
        // Scores can come faster than the slide ends, so a running one is stopped before the
        // column jumps off and eases back.
        Tween.Kill(pieceHead);
        pieceHead.AnchoredPosition = new(0, Spacing);
        pieceHead.AnchorYTo(0, 0.3f).Eased(Ease.OutSine);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.SPARK, rewardGagePieces[0].Box);
    }

    protected override void Build(Box root)
    {
        Kit.Widgets(out rewardGagePieces, PieceCount);
        pieceHead = Kit.Column(Enumerable.Reverse(rewardGagePieces).ToArray()).Spaced(Gap.Tiny);
        root.Hidden()
            .Hug()
            .Column(Kit.Row(pieceHead, Kit.Column(arrowRect).Justified(Align.End).Padded(Gap.Small)), ScoreText)
            .Plate();
    }
}
