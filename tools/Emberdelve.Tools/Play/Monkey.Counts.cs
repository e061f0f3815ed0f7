/*
 * Walks the player's saved records by reflection and reports numbers below zero as faults. Play
 * calls CheckCounts after each input, and FindNegative descends from the roots in Records,
 * building a path such as userStats.name[3] on the way. That path names the fault, and its last
 * part lets IsCount excuse fields that may be negative. Fault drops a line it has already
 * reported, so a count that stays at the same negative value is reported once.
 */
using System.Collections;
using System.Reflection;

namespace Emberdelve.Tools;

// No count of what the player holds or has done is ever below zero.
public sealed partial class Monkey
{
    /// <summary>The counts are looked through after every so many inputs.</summary>
    private const int InputsPerCountCheck = 5;

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Kept for the life of the monkey, as the same types are walked again at every check.
    /// </summary>
    private readonly Dictionary<Type, FieldInfo[]> fieldsOf = [];

    /// <summary>Fields that hold no count, where below zero means none: a place, a rank, a target or a moment.</summary>
    private static readonly string[] NotCounts = ["index", "rank", "target", "time", "day", "pos"];

    private static IEnumerable<(string Name, object Record)> Records
    {
        get
        {
            var player = DataManager.Inst;
            return
            [
                (nameof(player.userStats), player.userStats),
                (nameof(player.heroInventory), player.heroInventory),
                (nameof(player.knightInventory), player.knightInventory),
                (nameof(player.accInventory), player.accInventory),
                (nameof(player.itemInventory), player.itemInventory),
                (nameof(player.stageInventory), player.stageInventory),
                (nameof(player.skillInventory), player.skillInventory),
                (nameof(player.inappInventory), player.inappInventory),
                (nameof(player.goalQuestInventory), player.goalQuestInventory),
                (nameof(player.achivementInventory), player.achivementInventory),
                (nameof(player.runeInventory), player.runeInventory),
                (nameof(player.rankInventory), player.rankInventory),
                (nameof(player.mailStats), player.mailStats),
            ];
        }
    }

    private void CheckCounts()
    {
        // Play raises input before it acts, so the first check comes at input 5. One that falls
        // while no player is loaded is skipped, not put off.
        if (input % InputsPerCountCheck != 0 || DataManager.Inst is not { IsLoaded: true })
            return;
        // Shared by all the roots and compared by reference: a cycle ends, an object held twice is
        // walked under its first path only, and equal but separate records are both walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var negative = new List<string>();
        foreach (var (name, record) in Records)
            FindNegative(record, name, seen, negative);
        foreach (var count in negative)
            Fault(MonkeyFault.NegativeCount, count);
    }

    /// <summary>Walks the saved records of the player, through their fields, arrays, lists and dictionaries.</summary>
    private void FindNegative(object? value, string path, HashSet<object> seen, List<string> negative)
    {
        switch (value)
        {
            // A string is also an IEnumerable, so it must end here or it would be walked character
            // by character.
            case null or string or Enum or bool:
                return;
            case int or long or short or float or double:
                if (Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) < 0 && IsCount(path))
                    negative.Add($"{path} = {value}");
                return;
        }
        var type = value.GetType();
        // Boxed structs are not put in seen, since each read of a field boxes a new copy.
        if (type.IsPrimitive || (!type.IsValueType && !seen.Add(value)))
            return;
        switch (value)
        {
            // Must come before IEnumerable, which a dictionary also is. Only the values are
            // walked; the key goes into the path.
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                    FindNegative(entry.Value, $"{path}[{entry.Key}]", seen, negative);
                return;
            case IEnumerable items:
                var i = 0;
                foreach (var item in items)
                    FindNegative(item, $"{path}[{i++}]", seen, negative);
                return;
        }
        // Fields are opened only for types of the game's own assembly, which keeps the walk out of
        // the runtime's internals.
        if (type.Assembly != typeof(DataManager).Assembly)
            return;
        foreach (var field in FieldsOf(type))
            FindNegative(field.GetValue(value), $"{path}.{Named(field)}", seen, negative);
    }

    private FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsOf.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked for its own. DeclaredOnly keeps inherited fields from being listed twice.
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            fields.AddRange(level.GetFields(InstanceFields | BindingFlags.DeclaredOnly));
        return fieldsOf[type] = [.. fields.Where(field => !typeof(Delegate).IsAssignableFrom(field.FieldType))];
    }

    /// <summary>
    /// An auto-property's field is called &lt;Gold&gt;k__BackingField; the slice from 1 to the
    /// '&gt;' at 5 gives Gold.
    /// </summary>
    private static string Named(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static bool IsCount(string path)
    {
        // Without a dot, LastIndexOf gives -1 and the whole path is taken. From a.lastDay[2] it
        // takes lastDay[2], which contains "day" and so is no count.
        var name = path[(path.LastIndexOf('.') + 1)..];
        return !NotCounts.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
    }
}
