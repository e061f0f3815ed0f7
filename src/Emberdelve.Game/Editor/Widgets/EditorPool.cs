namespace Emberdelve.Game.Shell;

/// <summary>
/// The rows of one of the editor's lists. A rebuild hides them all and shows them again in order, so a row is never
/// destroyed while its own click is being handled.
/// </summary>
public sealed class EditorPool<T>(Box head, Func<T> make)
    where T : Widget
{
    private readonly List<T> made = [];

    public IEnumerable<T> Shown => made.Where(row => row.Visible);

    public void HideAll()
    {
        foreach (var row in made)
            row.Visible = false;
    }

    /// <summary>The first hidden row, shown; or a new one at the end of the list.</summary>
    public T Take()
    {
        var row = made.Find(row => !row.Visible);
        if (row is null)
        {
            row = make();
            head.Holding(row);
            made.Add(row);
        }
        row.Visible = true;
        return row;
    }
}
