using Railvault.Tests.Support;

namespace Railvault.Tests.Desktop;

/// <summary>
/// The scripts' install of missing system packages, against stand-ins for dpkg-query and apt-get that keep what is installed in a
/// folder of their own. The stand-in of apt-get lets one install in at a time, as dpkg's lock does, and can be held off its lists.
/// </summary>
public sealed class PackageScriptTests : IDisposable
{
    private readonly DirectoryInfo state = Directory.CreateTempSubdirectory("railvault-packages-");

    public PackageScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(state.FullName, "bin"));
        File.WriteAllText(Path.Combine(state.FullName, "installed"), "");
        // Skips the first two arguments and takes the rest as package names. Names must match a
        // whole line, and one missing package is enough for exit code 1.
        Tool(
            "dpkg-query",
            """
            known=0
            for package in "${@:3}"; do
              grep -qx "$package" "$STATE/installed" && echo "install ok installed" || known=1
            done
            exit $known
            """
        );
        // Each refused update lowers the count by one, so 2 means two refusals and then success.
        // Creating a folder either succeeds or fails in one step, which makes it fit as a lock,
        // and the second of sleep gives two installs time to collide. Options, the word install
        // and words with an equals sign are not recorded as packages.
        Tool(
            "apt-get",
            """
            if [ "$1" = update ]; then
              held=$(cat "$STATE/held-updates" 2>/dev/null || echo 0)
              if [ "$held" -gt 0 ]; then
                echo $((held - 1)) >"$STATE/held-updates"
                echo "E: Could not get lock /var/lib/apt/lists/lock. It is held by process 7 (unattended-upgr)"
                exit 100
              fi
              exit 0
            fi
            if ! mkdir "$STATE/dpkg-lock" 2>/dev/null; then
              echo "E: Could not get lock /var/lib/dpkg/lock-frontend. It is held by process 8 (apt-get)"
              exit 100
            fi
            sleep 1
            for word in "$@"; do
              case $word in -* | install | *=*) ;; *) echo "$word" >>"$STATE/installed" ;; esac
            done
            echo install >>"$STATE/installs"
            rmdir "$STATE/dpkg-lock"
            """
        );
        // The script is told it runs as user 0, whoever runs the tests; the names with a 0 in the
        // link test go with this.
        Tool("id", "echo 0");
    }

    [LinuxFact]
    public void Two_scripts_started_together_take_turns_and_the_second_finds_the_packages_there()
    {
        // The first call runs in the background while the second runs beside it. Waiting for the
        // first by its number passes its failure on to the shell. One line in "installs" proves
        // that the second call installed nothing.
        var (exitCode, output) = Run("require_packages fonts-one libtwo & first=$!; require_packages fonts-one libtwo; wait $first");

        Assert.True(exitCode == 0, output);
        Assert.Equal(["fonts-one", "libtwo"], File.ReadAllLines(Path.Combine(state.FullName, "installed")));
        Assert.Single(File.ReadAllLines(Path.Combine(state.FullName, "installs")));
    }

    // Another user of the machine can make names in the temporary folder before the scripts run, as links to files of its choosing.
    [LinuxFact]
    public void A_link_put_where_the_lock_would_be_is_not_followed_and_the_packages_come_all_the_same()
    {
        // The victim is not created, so writing through the link would bring it into being. The
        // other folder does exist, and anything put in it through its link would show.
        var (victim, elsewhere) = (
            Path.Combine(state.FullName, "victim"),
            Directory.CreateDirectory(Path.Combine(state.FullName, "elsewhere"))
        );
        File.CreateSymbolicLink(Path.Combine(state.FullName, "railvault-packages-0.lock"), victim);
        File.CreateSymbolicLink(Path.Combine(state.FullName, "railvault-0"), elsewhere.FullName);

        var (exitCode, output) = Run("require_packages libtwo");

        Assert.True(exitCode == 0, output);
        Assert.Equal(["libtwo"], File.ReadAllLines(Path.Combine(state.FullName, "installed")));
        Assert.False(File.Exists(victim));
        Assert.Empty(elsewhere.EnumerateFileSystemInfos());
    }

    [LinuxFact]
    public void An_update_waits_while_another_package_manager_holds_the_lists()
    {
        // Both refusals must be outwaited before the third update gets through and the install can
        // follow.
        File.WriteAllText(Path.Combine(state.FullName, "held-updates"), "2");

        var (exitCode, output) = Run("require_packages libtwo");

        Assert.True(exitCode == 0, output);
        Assert.Contains("waiting for it", output, StringComparison.Ordinal);
        Assert.Equal(["libtwo"], File.ReadAllLines(Path.Combine(state.FullName, "installed")));
    }

    [LinuxFact]
    public void A_failure_that_is_no_lock_is_told_at_once()
    {
        File.Delete(Path.Combine(state.FullName, "bin", "apt-get"));
        // Ends with the same code 100 as a held lock, so only the message tells the two apart.
        Tool("apt-get", "echo 'E: Unable to locate package libtwo'; exit 100");

        var (exitCode, output) = Run("require_packages libtwo");

        Assert.NotEqual(0, exitCode);
        Assert.Contains("Unable to locate package libtwo", output, StringComparison.Ordinal);
        Assert.DoesNotContain("waiting", output, StringComparison.Ordinal);
    }

    public void Dispose() => state.Delete(recursive: true);

    /// <summary>
    /// TMPDIR points the script's temporary files at the test's folder, where the links lie. With
    /// set -e a failing command ends the shell, and its code comes back. Both streams are joined,
    /// so the tests need not know which one a message went to.
    /// </summary>
    private (int ExitCode, string Output) Run(string commands)
    {
        var script = Path.Combine(Sources.Root(), "scripts", "common.sh");
        var (folder, bin) = (state.FullName, Path.Combine(state.FullName, "bin"));
        using var shell = new ChildProgram(
            null,
            "bash",
            ["-c", $"set -euo pipefail; export PATH='{bin}':\"$PATH\" TMPDIR='{folder}' STATE='{folder}'; source '{script}'; {commands}"]
        );
        var (exitCode, output, errors) = shell.Finish();
        return (exitCode, $"{output}\n{errors}");
    }

    private void Tool(string name, string body)
    {
        var path = Path.Combine(state.FullName, "bin", name);
        File.WriteAllText(path, $"#!/usr/bin/env bash\n{body}\n");
        // The shell runs the tool only with the execute bit, and setting Unix modes is not
        // supported on Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
