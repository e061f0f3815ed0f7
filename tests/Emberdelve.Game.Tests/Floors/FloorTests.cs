/*
 * Checks the layering of the game's namespaces from two sides. The first test takes the links that
 * TypeReferences reads from the compiled assembly and compares those that run upward with the
 * doors and the baseline file. The second reads the source files and compares their namespace and
 * using lines with the folder table in the Python script. The third keeps the baseline file in
 * order. The tests gather their faults before asserting, so one run reports them together, and the
 * costly reads are lazy and shared.
 */
using System.Text.RegularExpressions;

namespace Emberdelve.Game.Tests.Floors;

/// <summary>
/// The game's namespaces are floors, and a floor names only the floors below it. The references that still run up
/// are either through a door, named here with its reason, or a line of the baseline, which may only shrink.
/// </summary>
public sealed partial class FloorTests
{
    private const string BaselineFile = "tests/Emberdelve.Game.Tests/Floors/baseline.txt";
    private const string GameFolder = "src/Emberdelve.Game";
    private const string Script = "scripts/floors.py";
    private const string Rules = "Emberdelve.Game.Rules";

    // Lowest first.
    private static readonly string[] Floors =
    [
        "Emberdelve.Game",
        Rules,
        "Emberdelve.Game.World",
        "Emberdelve.Game.Screens",
        "Emberdelve.Game.Shell",
    ];

    // A door may name any floor above it. Each is one place that gathers the calls in that direction.
    private static readonly Dictionary<string, string> Doors = new(StringComparer.Ordinal)
    {
        ["ScreenFeedback"] =
            "the player's state tells the screens and the field what changed through this one class, which does "
            + "nothing outside the main scene",
        ["FightHud"] =
            "the fight and its flow reach the main screen's HUD, its panels and the loading cover through this one "
            + "class, and the fight runs only in the main scene",
    };

    /// <summary>
    /// Reading the assembly is slow, so both tests that need the links share one result.
    /// </summary>
    private static readonly Lazy<TypeReferences> Game = new(() =>
        TypeReferences.Read(typeof(GameManager).Assembly.Location)
    );

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file. The baseline,
    /// the script and the sources are all found from here.
    /// </summary>
    private static readonly Lazy<string> Root = new(() =>
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Emberdelve.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("The checkout's root, with Emberdelve.slnx, is not above the tests.");
    });

    [Fact]
    public void Every_type_is_on_a_floor_and_references_run_down_but_through_doors_and_the_baseline()
    {
        var game = Game.Value;
        var baseline = Baseline();
        var faults = new List<string>();

        // A namespace must match a floor exactly. A deeper one, such as
        // Emberdelve.Game.Rules.Extra, gives -1 and is reported.
        faults.AddRange(
            game.NamespaceOf.Where(type => FloorOf(type.Value) < 0)
                .Select(type =>
                    $"{type.Key} is in the namespace {type.Value}, which is no floor: give its folder a floor in "
                    + "scripts/floors.py and run python3 scripts/floors.py."
                )
        );
        // A door is known by its type name alone, so a renamed or deleted type would leave an
        // entry that excuses nothing.
        faults.AddRange(
            Doors
                .Keys.Where(door => !game.NamespaceOf.ContainsKey(door))
                .Select(door => $"The door {door} is gone: delete it from the doors in {nameof(FloorTests)}.")
        );

        // Only links that start at a door are excused. A lower type that names a door on a higher
        // floor is still counted, so a door has to sit low enough for its callers.
        var upward = Upward(game).Where(link => !Doors.ContainsKey(link.From)).ToHashSet();
        faults.AddRange(
            upward
                .Where(link => !baseline.Contains(Line(link)))
                .Order()
                .Select(link =>
                    $"{link.From} ({game.NamespaceOf[link.From]}) names {link.To} ({game.NamespaceOf[link.To]}), "
                    + "a floor above it. Reach it from below through an event that it subscribes to, or a door; or "
                    + "move the type that is out of place to a floor low enough, then run python3 scripts/floors.py. "
                    + "docs/architecture.md, Floors, says how."
                )
        );
        // This is what makes the baseline shrink: a line whose link has gone must be deleted.
        // Links from doors were removed above, so a baseline line for a door is reported too.
        var occurring = upward.Select(Line).ToHashSet(StringComparer.Ordinal);
        faults.AddRange(
            baseline
                .Where(line => !occurring.Contains(line))
                .Select(line => $"The baseline line '{line}' no longer occurs: delete it from {BaselineFile}.")
        );

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_source_file_is_on_its_folders_floor_and_uses_only_the_floors_below_but_where_a_door_or_the_baseline_lets_it()
    {
        var game = Game.Value;
        // One excused link opens the whole target floor to the using lines of the file that
        // declares the type, because a using names a floor and not a type. The baseline line "A ->
        // B", with B in Emberdelve.Game.Screens, allows the pair (A, Emberdelve.Game.Screens). The
        // test above still judges each single link.
        var allowed = Upward(game)
            .Where(link => Doors.ContainsKey(link.From) || Baseline().Contains(Line(link)))
            .Select(link => (link.From, Floor: game.NamespaceOf[link.To]))
            .ToHashSet();
        var faults = new List<string>();
        foreach (
            var path in Directory.EnumerateFiles(
                Path.Combine(Root.Value, GameFolder),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
        {
            var file = Path.GetRelativePath(Root.Value, path).Replace('\\', '/');
            // Build output under the game folder also holds .cs files, which belong to no floor's
            // folder.
            if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(path);
            // A file with no file-scoped namespace line gives an empty string, not null. It
            // therefore differs from a missing folder floor as well, and both cases end in a
            // fault.
            var floor = NamespaceLine().Match(text) is { Success: true } line ? line.Groups[1].Value : "";
            var folderFloor = FolderFloor(Path.GetRelativePath(Path.Combine(Root.Value, GameFolder), path));
            if (floor != folderFloor)
            {
                faults.Add(
                    folderFloor == null
                        ? $"{file}: its folder has no floor. Give it one in the table of {Script}, then run python3 {Script}."
                        : $"{file}: its namespace is '{floor}', but its folder is on {folderFloor}. Run python3 {Script}."
                );
                // With the floor in doubt, judging the file's usings would only add misleading
                // faults.
                continue;
            }
            var declared = TypeDeclaration().Matches(text).Select(match => match.Groups[1].Value).ToList();
            foreach (Match used in FloorUsing().Matches(text))
            {
                var named = used.Groups[1].Value;
                // The file's own floor and lower ones pass. A namespace that is no floor gives -1
                // and passes here too; the first test reports the types that live in one.
                if (FloorOf(named) <= FloorOf(floor) || declared.Any(type => allowed.Contains((type, named))))
                    continue;
                faults.Add(
                    $"{file} ({floor}) uses {named}, a floor above it, and no door or baseline line lets the types "
                        + "it declares name that floor. Run python3 scripts/floors.py, which drops a using that the "
                        + "file does not need; if it stays, the file names a type up there: reach it from below "
                        + "through an event or a door (docs/architecture.md, Floors)."
                );
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_baseline_is_sorted_and_says_each_line_once()
    {
        var lines = BaselineLines();
        // Comparing with the distinct, sorted list finds wrong order and repeats in one step.
        Assert.True(
            lines.SequenceEqual(lines.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)),
            $"Sort {BaselineFile} (ordinal, as `LC_ALL=C sort -u` does) and keep each line once."
        );
        var malformed = lines.Where(line => !BaselineLine().IsMatch(line)).ToList();
        Assert.True(
            malformed.Count == 0,
            $"Each line of {BaselineFile} is 'FromType -> ToType': {string.Join(", ", malformed)}"
        );
    }

    /// <summary>
    /// Every name in a link has an entry in NamespaceOf, so the lookups cannot miss. A type on no
    /// floor counts as -1, so its links to types on a floor come out as upward.
    /// </summary>
    private static IEnumerable<(string From, string To)> Upward(TypeReferences game) =>
        game.Links.Where(link => FloorOf(game.NamespaceOf[link.To]) > FloorOf(game.NamespaceOf[link.From]));

    /// <summary>
    /// Gives -1 for a namespace that is not in the list.
    /// </summary>
    private static int FloorOf(string ns) => Array.IndexOf(Floors, ns);

    // The script that places the files holds the one table of folders and floors; it is read, not copied.
    private static readonly Lazy<Dictionary<string, string>> FolderTable = new(() =>
    {
        // The script is read in two steps: its constants map a name to a namespace, and its table
        // rows map a path to such a name. A path listed twice, or a row with an unknown constant,
        // throws here.
        var script = File.ReadAllText(Path.Combine(Root.Value, Script));
        var floors = FloorName()
            .Matches(script)
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        var table = TableRow()
            .Matches(script)
            .ToDictionary(match => match.Groups[1].Value, match => floors[match.Groups[2].Value]);
        // If the script's layout changes so that the patterns match nothing, this says so instead
        // of blaming every folder.
        Assert.True(table.Count > 0, $"The table of folders and floors was not found in {Script}.");
        return table;
    });

    /// <summary>The floor of a file of the game: the file's own line, then "Folder/*" for its folder, then the nearest folder.</summary>
    private static string? FolderFloor(string relative)
    {
        var parts = relative.Replace('\\', '/').Split('/');
        List<string> keys = [string.Join('/', parts)];
        for (var k = parts.Length - 1; k > 0; k--)
        {
            if (k == parts.Length - 1)
                keys.Add(string.Join('/', parts[..k]) + "/*");
            keys.Add(string.Join('/', parts[..k]));
        }
        return keys.Select(key => FolderTable.Value.GetValueOrDefault(key)).FirstOrDefault(floor => floor != null);
    }

    /// <summary>
    /// Baseline lines are compared as text, so this must agree with the file and with the
    /// BaselineLine pattern.
    /// </summary>
    private static string Line((string From, string To) link) => $"{link.From} -> {link.To}";

    private static HashSet<string> Baseline() => BaselineLines().ToHashSet(StringComparer.Ordinal);

    private static List<string> BaselineLines() =>
        File.ReadAllLines(Path.Combine(Root.Value, BaselineFile)).Where(line => line.Length > 0).ToList();

    [GeneratedRegex(@"^namespace\s+([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Captures the root and at most one segment after it, so a using of
    /// Emberdelve.Game.Rules.Extra counts as Emberdelve.Game.Rules.
    /// </summary>
    [GeneratedRegex(@"^using\s+(?:static\s+)?(Emberdelve\.Game(?:\.\w+)?)[.;]", RegexOptions.Multiline)]
    private static partial Regex FloorUsing();

    /// <summary>
    /// The two-word forms come first; otherwise "record struct Foo" would give "struct" as the
    /// type's name.
    /// </summary>
    [GeneratedRegex(@"\b(?:record\s+(?:struct|class)|class|struct|interface|enum|record)\s+([A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// In multiline mode $ stands only before a line feed, so the optional \r lets a checkout with
    /// Windows line ends match.
    /// </summary>
    [GeneratedRegex(@"^([A-Z]+) = ""(Emberdelve\.Game[\w.]*)""\r?$", RegexOptions.Multiline)]
    private static partial Regex FloorName();

    /// <summary>
    /// The four spaces of indent and the closing comma are part of the pattern, so the script's
    /// rows must keep that shape.
    /// </summary>
    [GeneratedRegex(@"^    ""([\w/*.]+)"": ([A-Z]+),\r?$", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    [GeneratedRegex(@"^\w+ -> \w+$")]
    private static partial Regex BaselineLine();
}
