namespace Emberdelve.Tools;

/// <summary>Something that <c>./dev sheets</c> shows: the sprites, the clips, the skills in action.</summary>
public interface ISheetSource
{
    IEnumerable<Sheet> Sheets { get; }
}
