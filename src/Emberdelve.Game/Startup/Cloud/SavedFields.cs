using System.Text;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

/// <summary>
/// What the store holds of one document, as far as this run knows it: the text of each field that an acknowledged
/// write put there, and the fields of the writes still on their way. An update may leave out a field whose text the
/// store holds already, so that a save costs what changed and not the whole player.
/// </summary>
internal sealed class SavedFields
{
    private readonly Dictionary<string, byte[]> stored = [];
    private readonly Dictionary<string, int> underWay = [];
    private (CloudSession Session, string Collection, string Id)? document;

    /// <summary>
    /// Whether the store holds this text, in UTF-8, in the field already. Not while a write of the field is under way,
    /// whose text may differ and would then be the one that stays.
    /// </summary>
    public bool Holds(CloudSession session, string collection, string id, string name, ReadOnlySpan<byte> utf8) =>
        document == (session, collection, id)
        && !underWay.ContainsKey(name)
        && stored.TryGetValue(name, out var held)
        && utf8.SequenceEqual(held);

    /// <summary>Notes a write of these fields, made now and sent after those before it.</summary>
    public void Sending(CloudSession session, string collection, string id, Document fields)
    {
        if (document != (session, collection, id))
        {
            // Another player, or another session in which someone else may have played: nothing is known of it.
            document = (session, collection, id);
            stored.Clear();
            underWay.Clear();
        }
        foreach (var name in fields.Names)
            underWay[name] = underWay.GetValueOrDefault(name) + 1;
    }

    /// <summary>The write is done, or failed; a write that failed may or may not have reached the store.</summary>
    /// <param name="replaced">The write replaced the whole document.</param>
    public void Settled(CloudSession session, string collection, string id, Document fields, bool done, bool replaced)
    {
        if (document != (session, collection, id))
            return;
        if (replaced)
            stored.Clear();
        foreach (var (name, value) in fields)
        {
            if (underWay.GetValueOrDefault(name) > 1)
                underWay[name]--;
            else
                underWay.Remove(name);
            if (done && value is string text)
                stored[name] = Encoding.UTF8.GetBytes(text);
            else
                stored.Remove(name);
        }
    }
}
