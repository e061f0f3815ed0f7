namespace Emberdelve.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuint,
    InExpo,
    OutExpo,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Holds the start until the very end.</summary>
    Hold,
}
