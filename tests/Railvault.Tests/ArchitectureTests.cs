/*
 * Loads the built assemblies by name and checks two rules by reflection: which project may
 * reference which, and that a single static field may change. Nothing of the projects is run for
 * this; the tests read only assembly references, types and fields.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Railvault.Tests;

public class ArchitectureTests
{
    private static readonly ImmutableArray<Type> MutableCollections =
    [
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(OrderedDictionary<,>),
        typeof(HashSet<>),
        typeof(Queue<>),
        typeof(Stack<>),
    ];

    [Theory]
    [InlineData("Engine", "")]
    [InlineData("Engine.Raylib", "Engine")]
    [InlineData("Game", "Engine")]
    [InlineData("Content", "Engine Game")]
    [InlineData("Server", "")]
    public void References_run_one_way(string project, string allowed)
    {
        var referenced = Load(project).GetReferencedAssemblies().Select(assembly => assembly.Name!).ToList();

        var ours = referenced.Where(name => name.StartsWith("Railvault.")).Select(name => name["Railvault.".Length..]);
        // An empty list splits into one empty name, which excuses no reference, while "Engine
        // Game" splits into two names that are both allowed.
        Assert.Empty(ours.Except(allowed.Split(' ')));
        Assert.True(project == "Engine.Raylib" || !referenced.Contains("Raylib-cs"));
    }

    [Fact]
    public void The_current_App_is_the_only_mutable_static()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        string[] projects = ["Engine", "Engine.Raylib", "Game", "Content", "Server", "Desktop"];

        // A constant also counts as a static field to reflection, so it is left out first. A
        // readonly field passes unless its declared type is one of the mutable collections.
        var mutable = projects
            .SelectMany(project => Load(project).GetTypes())
            .Where(type => !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        Assert.Equal("App.current", string.Join(", ", mutable));
    }

    private static Assembly Load(string project) => Assembly.Load($"Railvault.{project}");

    /// <summary>
    /// Climbs the declaring types until one is generated or none is left, so a type nested in a
    /// generated one counts too.
    /// </summary>
    private static bool IsGenerated(Type? type) =>
        type is not null
        && (type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    /// <summary>
    /// The first test must come first, since asking a type that is not generic for its definition
    /// throws. List&lt;int&gt; is compared as List&lt;&gt;.
    /// </summary>
    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());
}
