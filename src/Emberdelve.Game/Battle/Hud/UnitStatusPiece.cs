using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The icon of one buff or nerf, with its level.</summary>
public sealed class UnitStatusPiece(Sprite icon) : Widget
{
    private readonly Label LevelText = Kit.Label().Font(18).OneLine().Set(text => text.IsPassing = true);

    /// <param name="level">From 0; none hides the icon.</param>
    public void UpdateLevelIcon(int? level)
    {
        Visible = level is not null;
        if (level is { } shown)
            LevelText.Text = TextHelper.Inst.GetRomeNumber(shown + 1);
    }

    protected override void Build(Box root) =>
        root.Sized(34).With(new Image(icon).Fill(), LevelText.At(Anchor.BottomRight, 0, -Gap.Tiny));
}
