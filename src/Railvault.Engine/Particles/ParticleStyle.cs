namespace Railvault.Engine.Particles;

/// <summary>What an emitter throws out and how that moves. Lengths are in the units of the emitter's node, times in seconds.</summary>
public sealed record ParticleStyle
{
    public TextureRegion Sprite { get; init; } = EffectSprites.Glow;

    /// <summary>Makes the particles tumbling copies of this mesh, scaled by their size, instead of sprites.</summary>
    public Mesh? Mesh { get; init; }

    public bool Additive { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>The length of one round.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Starts as if it had been playing for a lifetime.</summary>
    public bool Prewarm { get; init; }

    public int Capacity { get; init; } = 64;

    /// <summary>Keeps moving while the game is paused.</summary>
    public bool RealTime { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    public Spread Size { get; init; } = 1;

    /// <summary>The size at the end of life, as a factor.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>The share of its life in which a particle grows from nothing.</summary>
    public float GrowIn { get; init; }

    /// <summary>The first turn, in degrees.</summary>
    public Spread Roll { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Draws a particle along its motion, longer by the way it goes in this time.</summary>
    public float Stretch { get; init; }

    /// <summary>Draws sprites this much nearer to the eye, so that a large one does not cut into the ground.</summary>
    public float Nearer { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Color? EndColor { get; init; }

    /// <summary>The share of its life in which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life in which a particle vanishes. A mesh shrinks instead.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public Vector3 Direction { get; init; } = Vector3.UnitZ;

    /// <summary>The greatest angle from <see cref="Direction"/>, in degrees; 180 is all round.</summary>
    public float Cone { get; init; }

    /// <summary>Keeps the spread within the node's xy plane.</summary>
    public bool Planar { get; init; }

    /// <summary>How far along its own direction from the centre a particle starts.</summary>
    public float Radius { get; init; }

    /// <summary>Half the size of the box in which particles start.</summary>
    public Vector3 Box { get; init; }

    /// <summary>An acceleration along the world's axes.</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Leaves the particles behind when the emitter moves.</summary>
    public bool WorldSpace { get; init; }
}
