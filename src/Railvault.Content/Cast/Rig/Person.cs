namespace Railvault.Content.Cast;

internal enum Mouth
{
    Laugh,
    Smile,
    Smirk,
    Teeth,
    Fangs,
    Gappy,
    Muzzle,
    Frown,
    Gape,
    Quiver,
    None,
}

internal enum EarShape
{
    Round,
    Pointed,
    Wide,
    None,
}

/// <summary>What stays the same about a character from one outfit to the next.</summary>
internal sealed record Person(Paint Skin, Paint Hair, Paint Iris, Mouth Mouth = Mouth.Laugh)
{
    public Physique Physique { get; init; } = Physique.Standard;

    /// <summary>2 is an egg, 4 a soft cube.</summary>
    public float HeadSquareness { get; init; } = 2.35f;

    public float EyeSize { get; init; } = 1;

    /// <summary>How far the upper lids droop, from 0 to about 0.6.</summary>
    public float Lids { get; init; }

    /// <summary>From -1, a scowl, to 1, a worried look.</summary>
    public float Brows { get; init; } = 0.3f;

    public float NoseSize { get; init; } = 1;
    public EarShape Ears { get; init; }
    public bool Lashes { get; init; }
    public bool Freckles { get; init; }

    /// <summary>The face is a dark screen on which the features glow in the colour of the iris.</summary>
    public bool HasScreen { get; init; }
}
