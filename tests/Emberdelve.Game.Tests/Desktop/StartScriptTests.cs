/*
 * Runs the `build` function of scripts/prerequisites.sh in a temporary tree, where sdk/dotnet is a
 * shell script that adds a line to a `builds` file at each call. The constructor lays out the
 * tree, a test then changes parts of it, and Builds runs the step in bash and returns the lines
 * counted so far. Expected numbers therefore add up within a test, while xUnit makes a new
 * instance, and so a new tree, for each one.
 */
using System.Diagnostics;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>The start script's build step, on a small copy of the tree with a stand-in for the SDK that counts builds.</summary>
public sealed class StartScriptTests : IDisposable
{
    private const string Project = "src/Emberdelve.Desktop";
    /// <summary>
    /// The stub creates this file when it succeeds, and Builds expects the step to print its full
    /// path.
    /// </summary>
    private const string Program = "artifacts/bin/Emberdelve.Desktop/release/Emberdelve.Desktop.dll";

    private readonly string root = Directory.CreateTempSubdirectory("emberdelve-").FullName;

    /// <summary>What the last build step said while it ran.</summary>
    private string said = "";

    public StartScriptTests()
    {
        // The script under test is the repository's own, found beside the content folder, so the
        // copy follows each change to it.
        var repository = Path.GetDirectoryName(Content.Root)!;
        Write("scripts/prerequisites.sh", File.ReadAllText(Path.Combine(repository, "scripts/prerequisites.sh")));
        // The call is logged before the check for `fails`, so a failed build counts too, but only
        // a successful one touches the program.
        Write(
            "sdk/dotnet",
            $"""
            #!/bin/sh
            echo "$@" >>"{root}/builds"
            [ -f "{root}/fails" ] && exit 1
            mkdir -p "$(dirname "{root}/{Program}")" && touch "{root}/{Program}"
            """
        );
        // A file written as text has no execute bit, and the shell could not run the stub without
        // it. The call throws on Windows, hence the check.
        if (OperatingSystem.IsLinux())
            File.SetUnixFileMode(
                Path.Combine(root, "sdk/dotnet"),
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        Directory.CreateDirectory(Path.Combine(root, "sdk/sdk/10.0.100"));
        Write($"{Project}/Emberdelve.Desktop.csproj", "<Project />");
        Write($"{Project}/Program.cs", "return 0;");
        Write("tools/Emberdelve.Tools/Tool.cs", "class Tool;");
        Write("content/data/stages.json", "[]");
        Write("Directory.Build.props", "<Project />");
        Write("Directory.Packages.props", "<Project />");
        Write(".editorconfig", "root = true");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [LinuxFact]
    public void A_start_builds_again_only_after_a_change_to_what_the_build_reads()
    {
        Assert.Equal(1, Builds());
        Assert.Equal("Building the game, about a minute the first time\n", said);
        Assert.Equal(1, Builds());
        Assert.Equal("", said);
        // As a checkout that changes no content leaves it: the same bytes, written anew.
        Write($"{Project}/Program.cs", "return 0;");
        // A time an hour ahead would look like a change to a check by timestamps. The count stays
        // at 1 because the bytes are the same.
        File.SetLastWriteTimeUtc(Path.Combine(root, "content/data/stages.json"), DateTime.UtcNow.AddHours(1));
        Assert.Equal(1, Builds());

        (string Change, Action Make)[] changes =
        [
            ("an edited source", () => Write($"{Project}/Program.cs", "return 1;")),
            ("a new source", () => Write($"{Project}/Window.cs", "class Window;")),
            ("a deleted source", () => File.Delete(Path.Combine(root, $"{Project}/Window.cs"))),
            ("an edited tool", () => Write("tools/Emberdelve.Tools/Tool.cs", "class Tool2;")),
            ("edited content", () => Write("content/data/stages.json", "[1]")),
            ("a new package version", () => Write("Directory.Packages.props", "<Project></Project>")),
            ("a new SDK", () => Directory.CreateDirectory(Path.Combine(root, "sdk/sdk/10.0.200"))),
            ("a lost program", () => File.Delete(Path.Combine(root, Program))),
        ];
        // One build has run before the loop, so change 0 must bring the total to 2 and the eighth
        // to 9. The second call must add none, which shows that the change was taken in. The order
        // matters: the deleted source is the one that the entry before it created.
        foreach (var (index, (change, make)) in changes.Index())
        {
            make();
            Assert.True(Builds() == index + 2, $"No build after {change}.");
            Assert.Equal(index + 2, Builds());
        }
    }

    [LinuxFact]
    public void A_failed_build_is_tried_again_at_the_next_start()
    {
        Builds();
        Write($"{Project}/Program.cs", "return 1;");
        File.WriteAllText(Path.Combine(root, "fails"), "");
        // The failed attempt is the second line in the log.
        Assert.Equal(2, Builds(expectFailure: true));
        File.Delete(Path.Combine(root, "fails"));
        // No source changed since the failure, and the program of the first build still exists,
        // yet the step must build again.
        Assert.Equal(3, Builds());
    }

    /// <summary>Runs the script's build step, and counts the builds so far.</summary>
    private int Builds(bool expectFailure = false)
    {
        var start = new ProcessStartInfo(
            "bash",
            ["-c", $"source scripts/prerequisites.sh && build \"$ROOT/{Project}\" release"]
        )
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ROOT"] = root;
        // The stub's folder comes first, so a lookup of `dotnet` finds it before an installed SDK.
        start.Environment["PATH"] = $"{Path.Combine(root, "sdk")}:{Environment.GetEnvironmentVariable("PATH")}";
        using var script = Process.Start(start)!;
        // Standard error is drained while standard output is read to its end. Reading one after
        // the other could hang once the script filled the other pipe.
        var error = script.StandardError.ReadToEndAsync();
        var printed = script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        said = error.Result;
        Assert.Equal(expectFailure, script.ExitCode != 0);
        if (!expectFailure)
            Assert.Equal(Path.Combine(root, Program), printed.Trim());
        var builds = Path.Combine(root, "builds");
        // The log does not exist until the stub is first called, which counts as no builds.
        return File.Exists(builds) ? File.ReadAllLines(builds).Length : 0;
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
