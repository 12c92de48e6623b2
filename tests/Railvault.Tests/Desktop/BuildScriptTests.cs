/*
 * Runs build_quietly from the real common.sh in a fresh shell over a small repository in a
 * temporary folder. A shell function takes the place of dotnet and adds a line to the file
 * "builds" whenever it is called, so the number of lines tells whether the script chose to build.
 * Run gives the exit code, Build demands success and returns the count so far. Only files carry
 * state from one start to the next.
 */
using Railvault.Tests.Support;

namespace Railvault.Tests.Desktop;

/// <summary>
/// The scripts' build, which is skipped when no source changed. A stand-in for dotnet counts the builds, in a repository of its own.
/// </summary>
public sealed class BuildScriptTests : IDisposable
{
    private const string Program = "src/Game/bin/Release/net10.0/publish/Game.dll";

    private readonly DirectoryInfo repository = Directory.CreateTempSubdirectory("railvault-script-");

    public BuildScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(repository.FullName, "src", "Game", "bin", "Release", "net10.0", "publish"));
        Directory.CreateDirectory(Path.Combine(repository.FullName, "src", "Game", "obj"));
        Write("src/Game/Game.cs", "class Game;");
        Write("Directory.Build.props", "<Project />");
        Write("README.md", "words");
    }

    /// <summary>
    /// Each action is handed the repository's root and makes one change after the first build.
    /// </summary>
    public static TheoryData<string, Action<string>> Changes =>
        new()
        {
            { "an edit", root => File.AppendAllText(Path.Combine(root, "src/Game/Game.cs"), " ") },
            { "a new file", root => File.WriteAllText(Path.Combine(root, "src/Game/More.cs"), "") },
            { "a removed file", root => File.Delete(Path.Combine(root, "src/Game/Game.cs")) },
            {
                "a file put back as it was a day before",
                root =>
                {
                    // The new text is as long as the old and its time is a day back, so neither
                    // the size nor a search for newer files would show the change.
                    var file = Path.Combine(root, "src/Game/Game.cs");
                    File.WriteAllText(file, "class Gamf;");
                    File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddDays(-1));
                }
            },
            { "a build setting", root => File.AppendAllText(Path.Combine(root, "Directory.Build.props"), " ") },
            { "a warning's setting", root => File.WriteAllText(Path.Combine(root, ".editorconfig"), "root = true") },
            { "a clean, which takes the program and leaves the stamp", root => File.Delete(Path.Combine(root, Program)) },
        };

    [LinuxFact]
    public void A_second_start_with_nothing_changed_builds_nothing()
    {
        Assert.Equal(1, Build());
        Assert.Equal(1, Build());
    }

    [LinuxFact]
    public void What_the_build_writes_and_files_beside_the_sources_are_no_change()
    {
        Build();
        // The three files cover the program itself, the obj folder and a file outside src that is
        // no build setting.
        Write(Program, "code");
        Write("src/Game/obj/Game.cache", "state");
        Write("README.md", "other words");

        Assert.Equal(1, Build());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_sources_builds_again(string change, Action<string> make)
    {
        Build();
        make(repository.FullName);

        // The first build makes the count 1, so 2 means exactly one more.
        Assert.True(Build() == 2, $"After {change} nothing was built.");
    }

    [LinuxFact]
    public void A_failed_build_is_tried_again_at_the_next_start()
    {
        Write("builds.fails", "");
        Assert.NotEqual(0, Run());
        File.Delete(Path.Combine(repository.FullName, "builds.fails"));

        Assert.Equal(2, Build());
        Assert.Equal(2, Build());
    }

    public void Dispose() => repository.Delete(recursive: true);

    /// <returns>How many builds have been made so far.</returns>
    private int Build()
    {
        Assert.Equal(0, Run());
        return Builds();
    }

    private int Builds() => File.ReadAllLines(Path.Combine(repository.FullName, "builds")).Length;

    private int Run()
    {
        var script = Path.Combine(Sources.Root(), "scripts", "common.sh");
        var root = repository.FullName;
        using var shell = new ChildProgram(
            null,
            "bash",
            [
                "-c",
                $"root='{root}'; source '{script}'; "
                    + $"dotnet() {{ echo build >>\"$BUILDS\"; [ ! -e \"$BUILDS.fails\" ] && : >'{root}/{Program}'; }}; "
                    + $"build_quietly '{root}/src/Game' '{root}/src'",
            ],
            ("BUILDS", Path.Combine(root, "builds"))
        );
        return shell.Finish().ExitCode;
    }

    private void Write(string path, string text) => File.WriteAllText(Path.Combine(repository.FullName, path), text);
}
