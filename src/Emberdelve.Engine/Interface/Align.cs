namespace Emberdelve.Engine;

/// <summary>Where spare room goes in a layout. The start is the left of a row and the top of a column.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
