using System.CommandLine;
using Railvault.Workbench;

var root = new RootCommand("The developers' tool. Every command prints one JSON object as its last line, and fails on any fault.");
foreach (var command in Discovery.All<WorkbenchCommand>())
    root.Add(command);
return root.Parse(args).Invoke();
