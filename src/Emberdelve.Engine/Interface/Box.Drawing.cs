namespace Emberdelve.Engine;

public partial class Box
{
    /// <summary>How far outside a list's window a row may lie and still be drawn, for marks that stick out.</summary>
    private const float CullMargin = 60;

    /// <summary>A scale about the centre that is only seen: it moves no touch target and disturbs no tween.</summary>
    internal virtual float DrawnScale => 1;

    /// <summary>Draws the box and what is in it. The list's transform maps the parent's space.</summary>
    internal void Draw(DrawList list, RenderQueue renderers, bool isInList)
    {
        if (Opacity <= 0)
            return;
        if (RisesOverScreen && !isRising)
        {
            list.RisenOverScreen.Add((this, list.Transform, list.Tint));
            return;
        }
        if (RisesOverList && isInList)
        {
            list.Risen.Add((this, list.Transform, list.Tint));
            return;
        }
        var (transform, clip, tint) = (list.Transform, list.Clip, list.Tint);
        list.Transform = DrawnMatrix() * transform;
        if (!isInList || Bounds(PlacedRect, list.Transform).Grown(CullMargin).Overlaps(clip))
        {
            list.Tint = tint.WithAlpha(tint.A * Opacity);
            Arrange();
            DrawSelf(list);
            if (Clips)
                list.ClipTo(PlacedRect);
            var (risenFrom, risenOverScreenFrom) = (list.Risen.Count, list.RisenOverScreen.Count);
            DrawChildren(list, renderers, isInList || this is ScrollView);
            list.Clip = clip;
            DrawOver(list);
            if (this is ScrollView)
                DrawRisen(list, renderers, list.Risen, risenFrom);
            if (IsScreen || this is Canvas)
                DrawRisen(list, renderers, list.RisenOverScreen, risenOverScreenFrom);
        }
        (list.Transform, list.Clip, list.Tint) = (transform, clip, tint);
    }

    /// <summary>
    /// Draws what rose out of a list's rows over the whole list, or out of a screen's controls over the whole screen, cut
    /// only by what cuts the list or the screen itself.
    /// </summary>
    private static void DrawRisen(
        DrawList list,
        RenderQueue renderers,
        List<(Box Box, Matrix3x2 Transform, Color Tint)> risen,
        int from
    )
    {
        var (transform, tint) = (list.Transform, list.Tint);
        for (var i = from; i < risen.Count; i++)
        {
            var (box, at, risenTint) = risen[i];
            (list.Transform, list.Tint) = (at, risenTint);
            box.isRising = true;
            box.Draw(list, renderers, isInList: false);
            box.isRising = false;
        }
        risen.RemoveRange(from, risen.Count - from);
        (list.Transform, list.Tint) = (transform, tint);
    }

    /// <summary>Set while a box that rose is drawn in its new place.</summary>
    private bool isRising;

    private protected virtual void DrawSelf(DrawList list) { }

    private protected virtual void DrawOver(DrawList list) { }

    private void DrawChildren(DrawList list, RenderQueue renderers, bool isInList)
    {
        var transform = list.Transform;
        // The children are read afresh at each step, as a list's indexer would read them.
        for (var i = 0; i < ChildrenNow.Length; i++)
        {
            var node = ChildrenNow[i];
            if (!node.Visible)
                continue;
            if (node.AsBox is { } box)
                box.Draw(list, renderers, isInList);
            else
            {
                // Plain nodes carry figures and particles.
                list.Transform = LocalMatrix(node, node.LocalPosition) * transform;
                renderers.DrawTree(node, list);
                list.Transform = transform;
            }
        }
    }

    /// <summary>
    /// The transform through which a draw now would show this box, composed as drawing composes it from the canvas
    /// down: its stretch is exactly the one a draw gives, whatever the layout has yet to move.
    /// </summary>
    internal Matrix3x2 TransformAsDrawn() =>
        DrawnMatrix() * (Parent is Box parent ? parent.TransformAsDrawn() : Matrix3x2.Identity);

    private Matrix3x2 DrawnMatrix()
    {
        var matrix = LocalMatrix(this, restPosition + AnchoredPosition);
        return DrawnScale is var scale and not 1 ? Matrix3x2.CreateScale(scale, PlacedRect.Center) * matrix : matrix;
    }

    private static Matrix3x2 LocalMatrix(Node node, Vector2 position)
    {
        var matrix = Matrix3x2.CreateScale(node.Scale);
        if (node.Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(node.Rotation * Maths.DegreesToRadians);
        return matrix with { Translation = position };
    }
}
