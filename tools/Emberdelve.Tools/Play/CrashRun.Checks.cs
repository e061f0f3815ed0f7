/*
 * Compares the log of a run with the profile's store, to find saves that were reported but did not
 * last. CheckAfterKill reads game.log line by line, noting for each field the last digest saved
 * and those it replaced, then reads the user's document from the store and sets its digests
 * against them. On the way it picks out errors and rewards for more minutes than really passed.
 * The findings go to Figures and the report.
 */
using System.Text.RegularExpressions;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

// After a kill: did the store keep every save that the game was told had been made, and did time away pay fairly?
public sealed partial class CrashRun
{
    /// <summary>The time away at which a reward begins.</summary>
    private const int RewardedMinutes = 30;

    private void CheckAfterKill()
    {
        var log = Path.Combine(Logs, "game.log");
        if (!File.Exists(log))
        {
            Fail("the game left no log");
            return;
        }
        string? user = null;
        var last = new Dictionary<string, string>();
        var replaced = new Dictionary<string, HashSet<string>>();
        foreach (var line in File.ReadLines(log))
        {
            if (SavedLine().Match(line) is { Success: true } saved)
            {
                user = saved.Groups["user"].Value;
                foreach (var (field, digest) in Pairs(saved.Groups["fields"].Value))
                {
                    // Saves of a=1 and then a=2 leave 2 in last and 1 in replaced; a repeated
                    // digest replaces nothing.
                    if (last.TryGetValue(field, out var before) && before != digest)
                        (replaced.TryGetValue(field, out var old) ? old : replaced[field] = []).Add(before);
                    last[field] = digest;
                }
            }
            else if (AwayLine().Match(line) is { Success: true } away)
            {
                var minutes = int.Parse(away.Groups["minutes"].Value);
                // With 10 real minutes away, 45 counts as a swing reward, while 20 does not, being
                // below the threshold.
                if (minutes >= RewardedMinutes && minutes > RealMinutesAway())
                {
                    Figures.SwingRewards++;
                    report.WriteLine($"time away of {minutes} minutes after a real {RealMinutesAway():0.#}");
                }
            }
            else if (line.Contains(" Error: ", StringComparison.Ordinal))
                Fail($"the log says {line}");
        }
        // No save was reported, so there is nothing the store could have lost.
        if (user is null)
            return;

        var stored = Pairs(CloudManager.Digest(ReadStore(user))).ToDictionary();
        // After saves of a=1 and a=2, a stored 2 is right, a stored 1 is a loss and a stored 3
        // passes.
        foreach (var (field, digest) in last)
            // A value that no acknowledged save wrote last may be that of a save in flight, which the kill cut short.
            if (
                stored.GetValueOrDefault(field) is { } found
                && found != digest
                && replaced.GetValueOrDefault(field)?.Contains(found) == true
            )
            {
                Figures.LostAcknowledgedSaves++;
                report.WriteLine($"lost, seed {seed} kill {Figures.Kills}: {field} went back to an older save");
            }
            else if (!stored.ContainsKey(field))
            {
                Figures.LostAcknowledgedSaves++;
                report.WriteLine($"lost, seed {seed} kill {Figures.Kills}: {field} is missing from {user}");
            }
    }

    private Document ReadStore(string user)
    {
        // Split at the first slash, which SavedLine's pattern guarantees: a/b/c gives the
        // collection a and the id b/c.
        var (collection, id) = (user[..user.IndexOf('/')], user[(user.IndexOf('/') + 1)..]);
        using var database = new SqliteDatabase(Path.Combine(profile, SqliteDatabase.FileName), create: false);
        // A document that is not there reads as empty, so each saved field is then counted as
        // missing.
        return new DocumentStore(database).GetAsync(collection, id).GetAwaiter().GetResult() ?? [];
    }

    /// <summary>
    /// The text "a=1 b=2" gives two pairs; a piece without exactly one equals sign is dropped.
    /// </summary>
    private static IEnumerable<(string Field, string Digest)> Pairs(string digest) =>
        digest
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .Where(parts => parts.Length == 2)
            .Select(parts => (parts[0], parts[1]));

    [GeneratedRegex(@"Saved (?<user>\S+/\S+): (?<fields>.*)$")]
    private static partial Regex SavedLine();

    [GeneratedRegex(@"Away for (?<minutes>\d+) minutes")]
    private static partial Regex AwayLine();
}
