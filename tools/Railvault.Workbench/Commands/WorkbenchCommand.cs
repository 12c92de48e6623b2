using System.CommandLine;

namespace Railvault.Workbench;

/// <summary>One command of the workbench. A subclass adds its options in its constructor, and is found by itself.</summary>
public abstract class WorkbenchCommand : Command
{
    protected WorkbenchCommand(string name, string description)
        : base(name, description) => SetAction(RunAndReport);

    protected abstract void Run(ParseResult given, Report report);

    /// <summary>The workbench's command line: every command, each found by itself.</summary>
    public static RootCommand Root()
    {
        var root = new RootCommand("The developers' tool. Every command prints one JSON object as its last line, and fails on any fault.");
        foreach (var command in Discovery.All<WorkbenchCommand>())
            root.Add(command);
        return root;
    }

    protected static Option<DirectoryInfo> OutputFolder(string description) =>
        new Option<DirectoryInfo>("--out")
        {
            Description = description,
            HelpName = "DIR",
            Required = true,
        }.Writable();

    protected int RunAndReport(ParseResult given)
    {
        var report = new Report();
        try
        {
            Run(given, report);
        }
        catch (Exception exception)
        {
            report.AddFault(exception.ToString());
        }
        report.Print();
        return report.HasFailed ? 1 : 0;
    }
}
