namespace Emberdelve.Tools;

/// <summary>
/// Taps, drags, types and presses Escape at random through the real input path, quits and restarts at random moments,
/// and checks after each input that nothing has broken. A seed and a count replay a run, as far as the store's
/// answers, which take real time, fall on the same frames.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    /// <summary>How many inputs a run remembers, to say how a fault was reached.</summary>
    private const int RememberedInputs = 40;

    /// <summary>On average, one input in this many is followed by a restart.</summary>
    private const int InputsPerRestart = 500;

    /// <summary>On average, one input in this many is followed by the walk back to the town.</summary>
    private const int InputsPerWayHome = 150;

    private readonly Random chance;
    private readonly int seed;
    private readonly MonkeyAccount account;
    private readonly TextWriter report;
    private readonly Queue<string> lastInputs = new();
    private readonly HashSet<string> reported = [];
    private GameDriver game;
    private int input;

    public Monkey(int seed, MonkeyAccount account, TextWriter report)
    {
        (this.seed, this.account, this.report) = (seed, account, report);
        chance = new(seed);
        game = Start();
    }

    public MonkeyFigures Figures { get; } = new();

    /// <summary>What went wrong, one line each: the kind of fault and what was seen.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Plays a new and a late account, half the inputs each, and prints the figures.</summary>
    /// <returns>The exit code: 0 if nothing went wrong.</returns>
    public static int Run(int seed, int inputs, TextWriter output, TextWriter faults)
    {
        var total = new MonkeyFigures();
        foreach (var (index, account) in Enum.GetValues<MonkeyAccount>().Index())
        {
            using var monkey = new Monkey(seed, account, faults);
            monkey.Play(inputs / 2 + (index == 0 ? inputs % 2 : 0));
            total.Add(monkey.Figures);
        }
        total.Print(output);
        faults.WriteLine($"reached: {string.Join(", ", total.Seen.Order())}");
        return total.Faults == 0 ? 0 : 1;
    }

    public void Play(int inputs)
    {
        for (var i = 0; i < inputs; i++)
        {
            input++;
            Figures.Inputs++;
            Attempt(Act);
            CheckErrors();
            CheckCounts();
            NoteScreens();
            if (chance.Next(InputsPerWayHome) == 0)
                Attempt(CheckWayHome);
            if (chance.Next(InputsPerRestart) == 0)
                Restart(RandomAbsence());
            else if (HasLeftTheGame)
                Restart(TimeSpan.Zero);
        }
        Attempt(CheckWayHome);
        CheckErrors();
    }

    public void Dispose() => game.Dispose();

    /// <summary>Whether the game quit or signed out by the player's own choice.</summary>
    private bool HasLeftTheGame => game.Runtime.IsQuitting || !IsInMainScene;

    private static bool IsInMainScene => Scenes.FindAll<MainUIManager>().Any(main => main.Exists());

    private GameDriver Start()
    {
        var started = GameDriver.InTown(seed, account == MonkeyAccount.Late ? Grow : null);
        started.FailsOnError = false;
        return started;
    }

    /// <summary>Runs a step, and reports an exception from it as an error.</summary>
    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Fault(MonkeyFault.Error, $"{error.GetType().Name}: {error.Message}");
            Restart(TimeSpan.Zero);
        }
    }

    private void Remember(string what)
    {
        if (lastInputs.Count == RememberedInputs)
            lastInputs.Dequeue();
        lastInputs.Enqueue($"{input}: {what}");
    }

    /// <summary>Counts a fault the first time that it is seen, and prints how to replay it.</summary>
    private void Fault(MonkeyFault kind, string what)
    {
        var line = $"{kind}: {what}";
        if (!reported.Add(line))
            return;
        Figures.Count(kind);
        Faults.Add(line);
        // Each account gets half of the inputs, so twice the input's number brings either back to it.
        report.WriteLine(
            $"fault seed {seed} account {account} input {input} (replay: --random --seed {seed} --inputs {2 * input}): {line}"
        );
        foreach (var step in lastInputs)
            report.WriteLine($"  {step}");
    }

    /// <summary>Keeps the names of the screens and fights that the run has been to.</summary>
    private void NoteScreens()
    {
        if (!IsInMainScene || game.Runtime.IsQuitting)
            return;
        Figures.Seen.Add(GameManager.Inst.dungeonType.ToString());
        Figures.Seen.UnionWith(ShownScreens.Select(screen => screen.Name));
        if (Main.downButtonHead.PanelPopuped())
            Figures.Seen.Add($"tab {Main.downButtonHead.GetCurrentButtonType()}");
    }

    private void CheckErrors()
    {
        foreach (var error in game.Logged.TakeErrors())
            Fault(MonkeyFault.Error, error);
    }
}
