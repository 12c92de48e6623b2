/*
 * Gathers a command's named figures and faults in memory until Print writes them, faults to
 * standard error and then the fields as one line of JSON.
 */
using System.Text.Json;

namespace Railvault.Workbench;

/// <summary>What a command found: the fields of the JSON object that it prints last, and its faults.</summary>
public sealed class Report
{
    private const int FaultsShown = 10;

    private readonly OrderedDictionary<string, object?> fields = [];
    private readonly List<string> faults = [];

    public bool HasFailed => faults.Count > 0;

    public object? this[string field]
    {
        get => fields[field];
        set => fields[field] = value;
    }

    public bool Has(string field) => fields.ContainsKey(field);

    public void AddFault(string fault) => faults.Add(fault);

    public void AddFaults(IEnumerable<string> more) => faults.AddRange(more);

    public void Print()
    {
        // Repeats are dropped before the limit, but the count below keeps them: twelve equal
        // faults print one line and give 12.
        foreach (var fault in faults.Distinct().Take(FaultsShown))
            Console.Error.WriteLine($"fault: {fault}");
        fields["faults"] = faults.Count;
        Console.WriteLine(JsonSerializer.Serialize(fields));
    }
}
