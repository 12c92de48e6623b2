using System.CommandLine.Invocation;
using Railvault.Workbench;

var given = WorkbenchCommand.Root().Parse(args);

// A value that makes no sense is told in one line, without the help around it.
if (given.Action is ParseErrorAction refused)
    refused.ShowHelp = false;
return given.Invoke();
