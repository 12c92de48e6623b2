using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>One kind of surroundings, in a few variants. Each plot is one mesh, so that a whole section costs five draw calls.</summary>
internal sealed class Place
{
    /// <summary>A narrow screen shows the sides of the line only from some way ahead, so they keep their trim for longer.</summary>
    public const float DetailReach = 1.85f;

    private readonly ImmutableArray<Prop> plots;
    private readonly Func<Plot, Node?>? movingPart;

    public Place(string name, int variants, Action<MeshBuilder, Plot> model, Func<Plot, Node?>? movingPart = null)
    {
        (Name, Variants, this.movingPart) = (name, variants, movingPart);
        plots = [.. Enumerable.Range(0, variants * Plot.PerSection).Select(number => PropOf(new Plot(number), model))];
    }

    public string Name { get; }

    public int Variants { get; }

    /// <summary>Null where the tracks bring their own deck.</summary>
    public required Ground? Ground { get; init; }

    public Node Create(int variant)
    {
        var section = new Node(Name);
        foreach (var number in Enumerable.Range(variant % Variants * Plot.PerSection, Plot.PerSection))
        {
            section.Add(plots[number].Create());
            if (movingPart?.Invoke(new Plot(number)) is { } part)
                section.Add(part);
        }
        return Ground is null ? section : section.Add(Ground.Create(Color.White));
    }

    /// <summary>Each call in one game gives the next variant, so that a pool of sections holds them all.</summary>
    public Node CreateNext()
    {
        var made = App.Get<Shared>().Made;
        return Create(made[this] = made.GetValueOrDefault(this, -1) + 1);
    }

    private Prop PropOf(Plot plot, Action<MeshBuilder, Plot> model) =>
        new(
            $"{Name} {plot.Number}",
            Smoothness.Scenery,
            b =>
            {
                using (b.Transformed(plot.Placement))
                    model(b, plot);
            }
        )
        {
            DetailReach = DetailReach,
        };

    private sealed class Shared
    {
        public readonly Dictionary<Place, int> Made = [];
    }
}
