/*
 * Shows one short text that moves up or down for a second, fades during the second half and then
 * hides itself. SetEnable places it at a fixed canvas point, whereas SetEnableHold stores a world
 * point that OnLateUpdate converts again each frame. Both end in Fly, which animates only the
 * inner textRect, so the flight adds to the position of Box and the two never overwrite each
 * other.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A text that rises or sinks for a second and fades.</summary>
public sealed class HoverText : Widget
{
    private const float defaultFontSize = 30;
    private const float bigFontSize = 45;
    private const float offsetZ = 15;
    private const float StartAbove = 30;
    private const float StartBelow = 15;
    private const float Travel = 50;
    private const float FlightSeconds = 1;

    private Image IconImage = null!;
    private Box textRect = null!;
    /// <summary>
    /// Null for a text at a fixed canvas point, which OnLateUpdate then leaves where it is.
    /// </summary>
    private Vector2? holdPos;

    public Label myText { get; private set; } = null!;
    public bool IsEnable => Visible;

    /// <param name="sp">In canvas units.</param>
    public void SetEnable(Vector2 sp, string str, Color col, bool directionUp, bool isBig, CostType costType)
    {
        (holdPos, textRect.Rotation) = (null, 0);
        // With the travel added, a rising text goes from 30 to 80 above the point, a sinking one
        // from 15 to 65 below it.
        Box.AnchoredPosition = sp + new Vector2(0, directionUp ? StartAbove : -StartBelow);
        IconImage.Sprite = SpriteBox.Inst.GetCostIcon(costType);
        Fly(str, col, isBig, directionUp ? Travel : -Travel);
    }

    /// <summary>Rises from a point of the world, and stays with it as the camera moves.</summary>
    public void SetEnableHold(Vector2 hp, string str, int ranPick, Color col)
    {
        holdPos = hp;
        textRect.Rotation = ranPick switch
        {
            0 => 0,
            1 => -offsetZ,
            2 => offsetZ,
            _ => textRect.Rotation,
        };
        Fly(str, col, isBig: false, Travel);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        myText = Kit.Label().OneLine().Set(label => label.IsPassing = true);
        textRect = Kit.Row(Kit.Icon(out IconImage), myText).Spaced(Gap.Tiny);
        root.Sized(0).At(Anchor.BottomLeft, Anchor.Center).Hidden().With(textRect);
    }

    protected override void OnLateUpdate()
    {
        if (holdPos is { } point)
            Box.AnchoredPosition = MyCanvas.Inst.WorldToCanvas(point);
    }

    private void Fly(string text, Color color, bool isBig, float rise)
    {
        // A text can be reused in mid-flight. The old flight's end would otherwise hide the new
        // text too early.
        Tween.Kill(textRect);
        (Visible, IconImage.Visible) = (true, isBig);
        (myText.Text, myText.Color, myText.FontSize) = (text, color, isBig ? bigFontSize : defaultFontSize);
        (textRect.AnchoredPosition, textRect.Opacity) = (Vector2.Zero, 1);
        textRect.OpacityTo(0, FlightSeconds / 2).Delayed(FlightSeconds / 2).Eased(Ease.InSine);
        textRect.AnchorYTo(rise, FlightSeconds).Eased(Ease.InSine).OnComplete(SetDisable);
    }
}
