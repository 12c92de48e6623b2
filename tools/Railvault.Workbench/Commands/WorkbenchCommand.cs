using System.CommandLine;

namespace Railvault.Workbench;

/// <summary>One command of the workbench. A subclass adds its options in its constructor, and is found by itself.</summary>
public abstract class WorkbenchCommand : Command
{
    protected WorkbenchCommand(string name, string description)
        : base(name, description) => SetAction(RunAndReport);

    protected abstract void Run(ParseResult given, Report report);

    protected static Option<DirectoryInfo> OutputFolder(string description) =>
        new("--out")
        {
            Description = description,
            HelpName = "DIR",
            Required = true,
        };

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
