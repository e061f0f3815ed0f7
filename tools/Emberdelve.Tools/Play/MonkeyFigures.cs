/*
 * Tallies one random run and merges the tallies of several. The run raises Inputs, Restarts and
 * Seen and reports each fault through Count, Add folds another tally into this one, and Print
 * writes the result as lines of a name and a number.
 */
namespace Emberdelve.Tools;

/// <summary>What a random run did and found.</summary>
public sealed class MonkeyFigures
{
    /// <summary>
    /// One slot per MonkeyFault, indexed by the member's value, so those values must run from 0
    /// without gaps.
    /// </summary>
    private readonly int[] faults = new int[Enum.GetValues<MonkeyFault>().Length];

    public int Inputs { get; set; }
    public int Restarts { get; set; }

    /// <summary>The screens, tabs and kinds of fight that were reached.</summary>
    public HashSet<string> Seen { get; } = [];

    public int Faults => faults.Sum();

    public int this[MonkeyFault kind] => faults[(int)kind];

    public void Count(MonkeyFault kind) => faults[(int)kind]++;

    public void Add(MonkeyFigures other)
    {
        Inputs += other.Inputs;
        Restarts += other.Restarts;
        // A union, so a screen that both runs reached counts once.
        Seen.UnionWith(other.Seen);
        foreach (var kind in Enum.GetValues<MonkeyFault>())
            faults[(int)kind] += other[kind];
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"inputs {Inputs}");
        output.WriteLine($"restarts {Restarts}");
        output.WriteLine($"errors {this[MonkeyFault.Error]}");
        output.WriteLine($"stuck_screens {this[MonkeyFault.StuckScreen]}");
        output.WriteLine($"negative_counts {this[MonkeyFault.NegativeCount]}");
        output.WriteLine($"failed_loads {this[MonkeyFault.FailedLoad]}");
        output.WriteLine($"screens_reached {Seen.Count}");
    }
}
