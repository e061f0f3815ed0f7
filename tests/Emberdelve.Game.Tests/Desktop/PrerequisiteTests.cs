/*
 * Runs the package step of the start scripts in a real bash whose PATH holds nothing but small
 * scripts written here. The constructor writes the package tools and the package list, BecomeUser
 * adds the user, and NeedPackages then runs the step and returns its exit code and messages. The
 * scripts and the tests share files under root: "packages" says what is installed, "calls"
 * collects what was run, and "apt-fails" makes apt-get fail. BecomeUser has to come before
 * NeedPackages, which would otherwise find no id program.
 */
using System.Diagnostics;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>
/// What the start scripts install, on a machine of stand-ins: a package list that knows some packages and not others,
/// an apt-get that notes what it was asked and may fail, and a user who may be root, or have sudo, or neither.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PrerequisiteTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a machine of its own and no calls left
    /// from another.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("emberdelve-prerequisites-").FullName;

    private string Bin => Path.Combine(root, "bin");

    public PrerequisiteTests()
    {
        Directory.CreateDirectory(Bin);
        // Answers as dpkg-query -W -f '${Package}:${db:Status-Status} ' does: a package it never heard of is left out,
        // said on the error stream and makes it exit 1.
        Script(
            "dpkg-query",
            $$"""
            PATH=/usr/bin:/bin
            shift 3
            unknown=0
            for package in "$@"; do
              status=$(sed -n "s/^$package //p" "{{root}}/packages")
              if [ -n "$status" ]; then printf '%s:%s ' "$package" "$status"
              else echo "dpkg-query: no packages found matching $package" >&2; unknown=1; fi
            done
            exit $unknown
            """
        );
        // The last command sets the exit code: the test succeeds while "apt-fails" is absent, so
        // creating that file turns each apt-get call into a failure that is still noted.
        Script("apt-get", $"""echo "apt-get $*" >>"{root}/calls"; [ ! -f "{root}/apt-fails" ]""");
        // env is the one other program that the script starts.
        File.CreateSymbolicLink(Path.Combine(Bin, "env"), "/usr/bin/env");
        // Only "installed" counts as present. Both "not-installed" and "config-files", which is
        // what a removed package leaves behind, must be installed again, and a name that is not in
        // this list plays the unknown package.
        File.WriteAllText(
            Path.Combine(root, "packages"),
            "libgl1 installed\nxvfb not-installed\nxauth config-files\nfonts-noto-core installed\n"
        );
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [LinuxTheory]
    [InlineData("root", false)]
    [InlineData("a user with sudo", true)]
    public void What_is_missing_or_unknown_is_said_and_installed_and_the_start_goes_on(string who, bool throughSudo)
    {
        BecomeUser(root: !throughSudo, sudo: throughSudo);

        var (exit, said) = NeedPackages("libgl1", "xvfb", "xauth", "fonts-noto-core", "no-such-package");

        Assert.True(exit == 0, $"As {who}: {said}");
        Assert.Equal("Installing what this machine lacks: xvfb xauth no-such-package", said.Trim());
        var sudo = throughSudo ? "sudo " : "";
        // The order matters: the package lists are refreshed before the install that relies on
        // them.
        Assert.Equal(
            [
                $"{sudo}apt-get update -qq",
                $"{sudo}apt-get install -y -qq --no-install-recommends xvfb xauth no-such-package",
            ],
            Calls()
        );
    }

    [LinuxFact]
    public void A_machine_that_has_everything_installs_nothing_and_says_nothing()
    {
        // With neither root nor sudo an install could not work, so success here shows that none
        // was needed.
        BecomeUser(root: false, sudo: false);

        Assert.Equal((0, ""), NeedPackages("libgl1", "fonts-noto-core"));
        Assert.Empty(Calls());
    }

    [LinuxFact]
    public void A_user_without_sudo_is_told_the_one_command_to_run_as_root()
    {
        BecomeUser(root: false, sudo: false);

        var (exit, said) = NeedPackages("libgl1", "xvfb", "no-such-package");

        Assert.Equal(1, exit);
        Assert.Equal(
            "This machine lacks xvfb no-such-package. As root, run: apt-get install xvfb no-such-package",
            said.Trim()
        );
        Assert.Empty(Calls());
    }

    [LinuxFact]
    public void A_failed_install_is_said_with_the_command_to_run_and_stops_the_start()
    {
        BecomeUser(root: true, sudo: false);
        // Its presence is what counts, so it can be empty.
        File.WriteAllText(Path.Combine(root, "apt-fails"), "");

        var (exit, said) = NeedPackages("xvfb", "no-such-package");

        Assert.Equal(1, exit);
        Assert.Equal(
            [
                "Installing what this machine lacks: xvfb no-such-package",
                "Could not install them. As root, run: apt-get update && apt-get install xvfb no-such-package",
            ],
            said.Trim().Split('\n')
        );
    }

    /// <summary>
    /// The id script prints 0 for root and 1000 for anyone else. The sudo script is written only
    /// when asked for, so without it the command is not found at all.
    /// </summary>
    private void BecomeUser(bool root, bool sudo)
    {
        Script("id", $"echo {(root ? 0 : 1000)}");
        // Notes "sudo " without a line break and then runs its arguments, so the line that apt-get
        // adds completes it: "sudo apt-get update -qq".
        if (sudo)
            Script("sudo", $"""echo -n "sudo " >>"{this.root}/calls"; "$@" """);
    }

    private string[] Calls()
    {
        var calls = Path.Combine(root, "calls");
        // The file appears with the first call, so a missing one means that nothing was run.
        return File.Exists(calls) ? File.ReadAllLines(calls) : [];
    }

    /// <summary>Runs the script's package step with nothing but the stand-ins on the path, and says what it printed.</summary>
    private (int Exit, string Said) NeedPackages(params string[] packages)
    {
        var script = Path.Combine(Path.GetDirectoryName(Content.Root)!, "scripts/prerequisites.sh");
        // The word "bash" fills $0, so the packages arrive as "$@". Under set -e the final echo is
        // reached only if need_packages succeeds, which makes "went on" the sign that the start
        // would continue.
        var start = new ProcessStartInfo(
            "/bin/bash",
            ["-c", $"set -euo pipefail; source '{script}'; need_packages \"$@\"; echo went on", "bash", .. packages]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Keeps the machine's real apt-get and sudo out of reach. Bash is therefore started by its
        // full path, and the dpkg-query script sets a PATH of its own to find sed.
        start.Environment["PATH"] = Bin;
        using var bash = Process.Start(start)!;
        // Read alongside the output, as reading one pipe to its end while the other fills could
        // leave both sides waiting.
        var error = bash.StandardError.ReadToEndAsync();
        var output = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        Assert.Equal(bash.ExitCode == 0 ? "went on\n" : "", output);
        return (bash.ExitCode, error.Result);
    }

    private void Script(string name, string body)
    {
        var path = Path.Combine(Bin, name);
        File.WriteAllText(path, $"#!/bin/bash\n{body}\n");
        // Without the execute bit bash would not run the script as a command.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
