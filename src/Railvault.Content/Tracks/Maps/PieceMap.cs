namespace Railvault.Content.Tracks;

/// <summary>When the track builder lays a piece.</summary>
public enum PieceKind
{
    Ordinary,
    Start,
    Jetpack,
    Turbo1,
    Turbo2,
    Landing,
    Tutorial,
}

/// <summary>What surrounds one section of six cells.</summary>
public enum Surroundings
{
    Street,
    Gantry,
    Quay,
    Goods,
    Park,
    Woods,
    Hall,
    Tunnel,
    Bridge,
    Yard,
}

/// <summary>One track piece as its lane map describes it.</summary>
public sealed record PieceMap
{
    /// <summary>Units along the track for one character of a map.</summary>
    public const float CellLength = 30;

    public const int CellsPerSection = 6;

    public string Name { get; init; } = "";

    public PieceKind Kind { get; init; }

    /// <summary>The run distance, in units, from which an ordinary piece is laid.</summary>
    public float From { get; init; }

    /// <summary>The run distance after which it is laid no more.</summary>
    public float? Until { get; init; }

    public int Weight { get; init; } = 1;

    /// <summary>How many of the piece the scene holds; a chunk can lie in only one place at a time.</summary>
    public int Copies { get; init; } = 1;

    /// <summary>Whether its left and right lane swap places at random.</summary>
    public bool IsMirrored { get; init; } = true;

    public ImmutableArray<Surroundings> Sections { get; init; } = [];

    public ImmutableArray<LaneLayout> Layouts { get; init; } = [];

    public int Cells => Sections.Length * CellsPerSection;

    public float Length => Cells * CellLength;

    public override string ToString() => Name;
}
