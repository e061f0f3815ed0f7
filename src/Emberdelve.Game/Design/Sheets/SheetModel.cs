/*
 * Finds rows by scanning from the start, so the first of several rows with the same identifier
 * wins.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The rows of one design sheet, in sheet order.</summary>
public abstract class SheetModel<TIdentifier, TRecord>(TRecord[] records)
    where TIdentifier : struct, Enum
    where TRecord : SheetRecord<TIdentifier>
{
    public IReadOnlyList<TRecord> Records => records;

    public TRecord? GetRecord(TIdentifier identifier, bool editableRecord = false)
    {
        // The flag only logs an error; the search goes on and returns the ordinary row.
        if (editableRecord)
            Log.Error("Editable records are disabled in builds.");
        return Array.Find(
            records,
            record => EqualityComparer<TIdentifier>.Default.Equals(record.Identifier, identifier)
        );
    }
}
