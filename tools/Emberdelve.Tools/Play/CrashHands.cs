using System.CommandLine;
using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The program as a player starts it, window, store and all, with hands that sign in and then press at random. It is
/// the process that <see cref="CrashRun"/> kills. It prints "playing" once in the town, "input N" for each input, and
/// "fault KIND FILE" when the profile is at fault, after which it quits.
/// </summary>
public sealed class CrashHands : ITool
{
    /// <summary>Loop turns between two inputs: a few frames, as a quick player's.</summary>
    private const int TurnsPerInput = 2;

    /// <summary>One input in this many is Escape; the rest are presses.</summary>
    private const int InputsPerEscape = 12;

    private Random chance = new(1);
    private long turns;
    private int inputs;
    private bool isPlaying;
    private bool hasReportedFault;

    public Command CreateCommand()
    {
        var profile = new Argument<string>("PROFILE");
        var seed = new Argument<int>("SEED");
        var command = new Command("crash-hands") { profile, seed };
        command.Hidden = true;
        command.SetAction(given =>
        {
            chance = new Random(given.GetValue(seed));
            try
            {
                DesktopGame.Play(given.GetRequiredValue(profile), new LaunchOptions(), afterTurn: Turn);
                return 0;
            }
            catch (StartException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    private void Turn()
    {
        if (++turns % TurnsPerInput != 0 || Runtime.Current.IsQuitting)
            return;
        if (Scenes.FindAll<LoadingScenePanel>().FirstOrDefault(panel => panel.Exists()) is { } loading)
            SignIn(loading);
        else if (Scenes.FindAll<MainUIManager>().Any(main => main.Exists()) && !LoadingSceneManager.Inst.IsCovering)
            Play();
    }

    private void SignIn(LoadingScenePanel loading)
    {
        var shown = Scenes.FindAll<LoadingCallbackPanel>().FirstOrDefault(panel => panel.IsShown);
        if (shown is not null && CloudManager.Inst.Fault is { } fault && !hasReportedFault)
        {
            hasReportedFault = true;
            Say($"fault {fault.Kind} {(fault.File == "" ? "-" : fault.File)}");
            Runtime.Current.Quit();
        }
        else if (shown is not null)
            Press(shown.CloseButton);
        else if (Scenes.FindAll<LoadingBox>().FirstOrDefault(box => box.IsShown) is { } box)
            Press(box.NextButton);
        else if (loading.Step == LoadingSceneStep.READY_LOGIN)
            Press(Scenes.FindAll<LoadingSceneButton>().Single(button => button.myType == LoginType.GUEST).myButton);
    }

    private void Play()
    {
        if (!isPlaying)
            Say("playing");
        isPlaying = true;
        inputs++;
        if (chance.Next(InputsPerEscape) == 0)
        {
            Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
            Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        }
        else
        {
            var buttons = UserInterface
                .Canvases.SelectMany(canvas => canvas.Descendants().OfType<Button>())
                .Where(button => button.IsShown)
                .ToList();
            // Quitting by the player's own choice is one more way to end, but a rare one.
            buttons.RemoveAll(button => button == MainUIManager.Inst.signOutBox.AcceptButton && chance.Next(10) > 0);
            if (buttons.Count > 0)
                Press(buttons[chance.Next(buttons.Count)]);
        }
        Say($"input {inputs}");
    }

    private static void Press(Box target)
    {
        if (!target.IsShown)
            return;
        Input.Enqueue(new InputEvent(InputEventKind.PointerDown, target.ScreenCenter));
        Input.Enqueue(new InputEvent(InputEventKind.PointerUp, target.ScreenCenter));
    }
}
