using System.CommandLine.Invocation;
using Railvault.Engine.Raylib;
using Railvault.Workbench;

// As the game does at its start: the C library takes its limit on heaps from the first threads that need one, and a command that
// opens the window only after starting a display and its helpers would be held to the limit that they left.
NativeHeap.Tune();
var given = WorkbenchCommand.Root().Parse(args);

// A value that makes no sense is told in one line, without the help around it.
if (given.Action is ParseErrorAction refused)
    refused.ShowHelp = false;
return given.Invoke();
