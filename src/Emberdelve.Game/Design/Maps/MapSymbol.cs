namespace Emberdelve.Game.Rules;

/// <summary>The characters of a map's grid. A digit is ground with the wave point of that number; a blank is wild land.</summary>
public static class MapSymbol
{
    public const char Wild = ' ';
    public const char Ground = '.';
    public const char Path = ':';

    /// <summary>Ground on which the land's own cover shows through the floor: grass, moss, snow or ash.</summary>
    public const char Sward = ';';
    public const char Trail = ',';
    public const char Wall = '#';
    public const char Gate = '=';
    public const char Water = '~';
    public const char Cliff = '^';
    public const char Tree = 'T';
    public const char Camp = 'c';
    public const char Landmark = 'M';

    /// <summary>
    /// A block of ground taken by the stage's own sight, such as a shrine or a wreck: solid, with its picture standing on
    /// the middle cell of the block's lowest row.
    /// </summary>
    public const char Monument = 'L';
    public const char Start = 'S';
    public const char Mineral = 'o';

    /// <summary>The middle of an arena: it is marked on the floor, and a fixed camera looks at it.</summary>
    public const char Emblem = '*';

    public static bool IsGround(char symbol) =>
        symbol is Ground or Path or Sward or Start or Mineral or Emblem || char.IsAsciiDigit(symbol);

    public static bool IsWall(char symbol) => symbol is Wall or Gate or Monument;

    public static bool IsKnown(char symbol) =>
        IsGround(symbol) || IsWall(symbol) || symbol is Wild or Trail or Water or Cliff or Tree or Camp or Landmark;
}
