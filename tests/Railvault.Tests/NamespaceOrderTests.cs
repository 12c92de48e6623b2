using System.Reflection;
using Railvault.Tests.Support;
using Xunit.Abstractions;

namespace Railvault.Tests;

/// <summary>
/// The game's namespaces stand in one order, and a namespace names only those below it. The references that still run up the order
/// are listed in <c>NamespaceOrder.upward.txt</c>, one "from-type -&gt; to-type" a line, sorted; the list may only shrink. When a
/// change takes references away, or must add one for a while, run
/// <c>WRITE_NAMESPACE_ORDER=1 ./test --filter NamespaceOrderTests</c>: it writes the list and the diagram of docs/architecture.md as
/// the code stands, and prints how many references run up, where from, and which namespaces name each other both ways (shown with
/// <c>--logger "console;verbosity=detailed"</c>, and in the failure of a list that differs). A <c>const</c> that a namespace reads
/// from one above it compiles to its value, which names no type, so this test cannot see it: the review has to.
/// </summary>
public class NamespaceOrderTests(ITestOutputHelper output)
{
    /// <summary>Lowest first, in bands that the diagram draws as rows; within a band, too, a namespace names only those before it.</summary>
    public static readonly (string Band, string[] Namespaces)[] Order =
    [
        ("the base", ["Core", "Quorvel.Common", "Framework"]),
        ("the saved and the served", ["Catalog", "Profile", "Online"]),
        ("the run", ["Goals", "Run", "Presentation"]),
        ("the features", ["Social", "Account", "Shop", "Events", "Backup"]),
        ("the booking of a run", ["Results"]),
        ("the screens", ["UI.Collection", "UI.Run"]),
        ("the tools", ["Debug"]),
        ("the start-up", ["Startup"]),
    ];

    private const string ListName = "NamespaceOrder.upward.txt";
    private const string DiagramStart = "<!-- The namespace order, as NamespaceOrderTests declares it. -->";
    private static readonly bool Write = Environment.GetEnvironmentVariable("WRITE_NAMESPACE_ORDER") == "1";

    private static readonly Lazy<GameReferences> Game = new(() => new GameReferences(Assembly.Load("Railvault.Game")));

    [Fact]
    public void Every_namespace_of_the_game_stands_in_the_order()
    {
        var declared = Order.SelectMany(band => band.Namespaces).ToList();
        Assert.Equal(declared.Count, declared.Distinct().Count());
        var found = Game.Value.Types.Values.Where(IsOurs).Select(Short).Distinct().ToList();
        var strays = found.Except(declared).Select(name => $"{name} stands nowhere in NamespaceOrderTests.Order: give it its place");
        var gone = declared.Except(found).Select(name => $"{name} is declared in NamespaceOrderTests.Order but holds no type");
        var wrong = strays.Concat(gone).ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void No_namespace_names_one_above_it_but_by_the_references_listed()
    {
        var upward = Upward().ToList();
        var keys = upward.Select(reference => Key(reference)).Distinct().Order(StringComparer.Ordinal).ToList();
        var file = Path.Combine(Sources.Root(), "tests", "Railvault.Tests", ListName);
        if (Write)
        {
            File.WriteAllLines(file, [.. ListHeader, .. keys]);
            WriteDiagram();
            output.WriteLine(Summary(upward));
        }

        var listed = File.ReadAllLines(file).Where(line => line != "" && !line.StartsWith('#')).ToList();
        Assert.True(listed.SequenceEqual(listed.Order(StringComparer.Ordinal)), $"{ListName} must stay sorted.");
        var added = keys.Except(listed).Select(key => $"add    {key}");
        var gone = listed.Except(keys).Select(key => $"delete {key}");
        var mend = added.Concat(gone).ToList();
        Assert.True(
            mend.Count == 0,
            $"""
            {ListName} differs from the references that run up the namespace order. A new one means that a namespace names one above
            it: name it through what lies below instead. A listed one that is gone leaves the list. A const read from above compiles
            to its value and stays out of sight of this test, so a reference that seems to be gone may live on in one. Lines of
            {ListName} to mend:
            {string.Join('\n', mend)}

            {Summary(upward)}
            """
        );
    }

    [Fact]
    public void The_architecture_document_draws_the_order_as_declared()
    {
        var document = File.ReadAllText(Path.Combine(Sources.Root(), "docs", "architecture.md"));
        Assert.True(
            document.Contains(DiagramStart + "\n" + Diagram(), StringComparison.Ordinal),
            $"docs/architecture.md is to draw the order below its line \"{DiagramStart}\" as follows; "
                + $"WRITE_NAMESPACE_ORDER=1 ./test --filter NamespaceOrderTests draws it there:\n{Diagram()}"
        );
    }

    /// <summary>The order as docs/architecture.md draws it: highest first, each namespace naming only those after it.</summary>
    public static string Diagram()
    {
        var width = Order.Max(band => band.Band.Length);
        var rows = Order.Reverse().Select(band => $"{band.Band.PadRight(width)}   {string.Join(" → ", band.Namespaces.Reverse())}");
        return $"```\n{string.Join('\n', rows)}\n```\n";
    }

    private static readonly string[] ListHeader =
    [
        "# The references that run up the game's namespace order, which NamespaceOrderTests declares: each type named here is to be",
        "# named only through what stands below it. The list may only shrink; WRITE_NAMESPACE_ORDER=1 writes it as the code stands.",
    ];

    private static IEnumerable<GameReferences.Reference> Upward()
    {
        var rank = Order.SelectMany(band => band.Namespaces).Select((name, index) => (name, index)).ToDictionary();
        var game = Game.Value;
        int? Rank(string type) => rank.TryGetValue(Short(game.Types[type]), out var index) ? index : null;
        return game.References.Where(reference => Rank(reference.From) < Rank(reference.To));
    }

    private static string Key(GameReferences.Reference reference) => $"{Short(reference.From)} -> {Short(reference.To)}";

    /// <summary>Counts for the one who takes references away: where they come from, and which namespaces name each other.</summary>
    private static string Summary(List<GameReferences.Reference> upward)
    {
        var game = Game.Value;
        var between = game
            .References.Where(reference => IsOurs(game.Types[reference.From]) && IsOurs(game.Types[reference.To]))
            .Select(reference => (From: Short(game.Types[reference.From]), To: Short(game.Types[reference.To]), reference.Count))
            .Where(pair => pair.From != pair.To)
            .GroupBy(pair => (pair.From, pair.To), pair => pair.Count)
            .ToDictionary(group => group.Key, group => group.Sum());
        var bothWays = between
            .Keys.Where(pair => string.CompareOrdinal(pair.From, pair.To) < 0 && between.ContainsKey((pair.To, pair.From)))
            .Select(pair => $"  {pair.From} ⇄ {pair.To}: {between[pair]} and {between[(pair.To, pair.From)]}")
            .Order(StringComparer.Ordinal)
            .ToList();
        var pairs = between.Keys.Select(pair => string.CompareOrdinal(pair.From, pair.To) < 0 ? pair : (pair.To, pair.From)).Distinct();
        return $"""
            {upward.Count} pairs of types run up the order, by {upward.Sum(reference => reference.Count)} references; the most from:
            {Most(upward, reference => reference.From, "names {0} types above it, {1} times")}
            and the most named from below:
            {Most(upward, reference => reference.To, "is named by {0} types below it, {1} times")}
            {bothWays.Count} of the {pairs.Count()} pairs of namespaces that name each other at all do it both ways:
            {string.Join('\n', bothWays)}
            """;
    }

    private static string Most(List<GameReferences.Reference> upward, Func<GameReferences.Reference, string> by, string counts) =>
        string.Join(
            '\n',
            upward
                .GroupBy(reference => Short(by(reference)))
                .OrderByDescending(group => group.Count())
                .ThenBy(group => group.Key, StringComparer.Ordinal)
                .Take(15)
                .Select(group => $"  {group.Key} {string.Format(counts, group.Count(), group.Sum(reference => reference.Count))}")
        );

    private static void WriteDiagram()
    {
        var file = Path.Combine(Sources.Root(), "docs", "architecture.md");
        var document = File.ReadAllText(file);
        var start = document.IndexOf(DiagramStart, StringComparison.Ordinal) + DiagramStart.Length + 1;
        var end = document.IndexOf("```\n", document.IndexOf("```", start, StringComparison.Ordinal) + 3, StringComparison.Ordinal) + 4;
        File.WriteAllText(file, document[..start] + Diagram() + document[end..]);
    }

    /// <summary>The namespaces that the game's own code declares; the compiler's helpers stand in none or in the runtime's.</summary>
    private static bool IsOurs(string space) =>
        space.StartsWith("Railvault.", StringComparison.Ordinal) || space.StartsWith("Quorvel.", StringComparison.Ordinal);

    /// <summary>A name without the game's "Railvault." before it.</summary>
    private static string Short(string name) =>
        name.StartsWith("Railvault.", StringComparison.Ordinal) ? name["Railvault.".Length..] : name;
}
