namespace Emberdelve.Game;

/// <summary>Green pays or confirms, gold is selected, blue is neutral, red destroys or closes, grey is disabled.</summary>
public enum Hue
{
    Blue,
    Green,
    Gold,
    Red,
    Violet,
    Grey,
}
