namespace Emberdelve.Tools;

/// <summary>What a run of kills, clock swings and damage did and found.</summary>
public sealed class CrashFigures
{
    public int Inputs { get; set; }
    public int Kills { get; set; }

    /// <summary>Fields whose store value after a kill was one that an earlier acknowledged save had replaced.</summary>
    public int LostAcknowledgedSaves { get; set; }

    public int ClockSwings { get; set; }

    /// <summary>Damage that the game met with the message for it.</summary>
    public int ProfileFaults { get; set; }

    /// <summary>Time away paid for more minutes than passed.</summary>
    public int SwingRewards { get; set; }

    /// <summary>Runs that failed without a message that says why, and errors in the log of a sound profile.</summary>
    public int UnexplainedFailures { get; set; }

    public bool IsSound => LostAcknowledgedSaves == 0 && SwingRewards == 0 && UnexplainedFailures == 0;

    public void Print(TextWriter output)
    {
        output.WriteLine($"kill_inputs {Inputs}");
        output.WriteLine($"kills {Kills}");
        output.WriteLine($"lost_acknowledged_saves {LostAcknowledgedSaves}");
        output.WriteLine($"clock_swings {ClockSwings}");
        output.WriteLine($"swing_rewards {SwingRewards}");
        output.WriteLine($"profile_faults {ProfileFaults}");
        output.WriteLine($"unexplained_failures {UnexplainedFailures}");
    }
}
