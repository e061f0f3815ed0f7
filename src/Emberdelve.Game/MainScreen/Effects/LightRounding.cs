/*
 * Shows two lights on one path round the box, half a lap apart. `SetEnable` measures the box,
 * builds the corner list and hands it to both `LightRoundingPiece`s, which then move on their own.
 */
namespace Emberdelve.Game.Screens;

/// <summary>Two lights that circle the box it covers, from opposite corners.</summary>
public sealed class LightRounding : Widget
{
    private LightRoundingPiece[] pieces = null!;

    public void SetEnable()
    {
        Visible = true;
        // The size is read once, so a box that changes size needs another `SetEnable`. A box of
        // 100 by 60 gives (-50, 30), (-50, -30), (50, -30), (50, 30).
        var (x, y) = (Box.Width / 2, Box.Height / 2);
        Vector2[] corners = [new(-x, y), new(-x, -y), new(x, -y), new(x, y)];
        pieces[0].SetEnable(corners);
        // The same loop turned by two places: the second light starts at (50, -30), diagonally
        // across, and keeps the same direction.
        pieces[1].SetEnable([.. corners[2..], .. corners[..2]]);
    }

    public void SetDisable()
    {
        Visible = false;
        foreach (var piece in pieces)
            piece.SetDisable();
    }

    protected override void Build(Box root) => root.Fill().Hidden().With(Kit.Widgets(out pieces, 2));
}
