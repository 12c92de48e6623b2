/*
 * Runs the life of particles from birth to death. Play opens a round with a burst, and Layout then
 * advances it through Step, which moves the old particles, emits new ones at the steady rate and
 * ends or repeats the round. The living fill the front of one array, up to Count, and drawing
 * reads just that part. Stop ends emission only, while Clear drops the particles at once.
 */
namespace Railvault.Engine.Particles;

/// <summary>Throws out particles, moves them and draws them. Its dice are its own, so effects never change the course of a game.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float PrewarmStep = 1f / 20;

    /// <summary>An emitter that moves farther than this in one frame was put there; it leaves no particles on the way.</summary>
    private const float LongestStride = 40;

    private Particle[] particles = [];
    private Random? dice;
    private bool running;
    private float roundTime;
    private float owed;
    /// <summary>
    /// Null until a round's first step, so that an emitter moved between rounds does not spread
    /// particles over the gap.
    /// </summary>
    private Vector3? lastOrigin;

    public required ParticleStyle Style { get; set; }

    /// <summary>The other layers of an effect, which start and stop with this one.</summary>
    public ImmutableArray<ParticleEmitter> Companions { get; init; } = [];

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>While off, the emitter plays on but throws nothing out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Replaces the style's speed for new particles.</summary>
    public float? StartSpeed { get; set; }

    public float PlaybackSpeed { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    public int Count { get; private set; }

    /// <summary>
    /// Stays true after Stop until the last particle is gone, which keeps Layout moving them.
    /// </summary>
    public bool IsPlaying => running || Count > 0;

    private Span<Particle> Alive => particles.AsSpan(0, Count);

    /// <summary>Starts a round. Particles of an earlier one live on.</summary>
    public void Play()
    {
        (running, roundTime, owed, lastOrigin) = (true, 0, 0, null);
        if (Emitting)
            Emit(Style.Burst);
        // Small steps give the particles staggered ages; in a single long one, all the steady ones
        // would be born at its end with age 0.
        for (var time = 0f; Style.Prewarm && time < Style.Lifetime.Max; time += PrewarmStep)
            Step(PrewarmStep);
        // Companions start their own companions in turn, so the links must not lead back here.
        foreach (var companion in Companions)
            companion.Play();
    }

    /// <summary>Ends the round and lets the particles die out.</summary>
    public void Stop()
    {
        running = false;
        foreach (var companion in Companions)
            companion.Stop();
    }

    public void Clear() => Count = 0;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Vector3.Zero);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Play();
    }

    protected override void Layout()
    {
        if (IsPlaying)
            Step((Style.RealTime ? Time.RealDelta : Time.Delta) * PlaybackSpeed);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    private void Step(float seconds)
    {
        // Moving comes first, so particles born in this step are first drawn at age 0.
        MoveParticles(seconds);
        if (!running)
            return;

        EmitSteadily(seconds);
        roundTime += seconds;
        if (roundTime < Style.Duration)
            return;

        (running, roundTime) = (Style.Loops, 0);
        if (running && Emitting)
            Emit(Style.Burst);
    }

    private void MoveParticles(float seconds)
    {
        if (Count == 0)
            return;

        // World-space particles need gravity's length scaled from node units; the others live in
        // the node's axes, so its direction is turned back by the inverse rotation.
        var gravity = Style.WorldSpace
            ? Style.Gravity * ScaleOf(Node.WorldMatrix)
            : Vector3.Transform(Style.Gravity, Quaternion.Conjugate(Node.Rotation));
        // Exponential loss does not depend on the frame rate: two half steps keep as much speed as
        // one whole. Drag 2 over half a second keeps about 0.37.
        var kept = MathF.Exp(-Style.Drag * seconds);
        var survivors = 0;
        foreach (ref var particle in Alive)
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = (particle.Velocity + gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Roll += particle.Spin * seconds;
            // Survivors close up in place and in order. The write index never passes the read
            // index, so no unread particle is overwritten.
            if (particle.Age < 1)
                particles[survivors++] = particle;
        }
        Count = survivors;
    }

    // A fast emitter spreads a frame's particles along the way it came, so that they do not fall in clumps.
    private void EmitSteadily(float seconds)
    {
        var wayBack = (lastOrigin ?? Node.Position) - Node.Position;
        lastOrigin = Node.Position;
        if (wayBack.Length() > LongestStride)
            wayBack = Vector3.Zero;

        // The fraction is carried over: a rate of 30 at 60 frames a second owes 0.5 a frame, hence
        // one particle every second frame.
        owed += Emitting ? Style.Rate * seconds : 0;
        var count = (int)owed;
        owed -= count;
        // Four particles start 0, 1/4, 1/2 and 3/4 of the way back.
        for (var i = 0; i < count; i++)
            Spawn(wayBack * i / count);
    }

    private void Spawn(Vector3 worldOffset)
    {
        // A full emitter drops new particles rather than replacing old ones.
        if (Count >= Style.Capacity)
            return;
        if (particles.Length < Style.Capacity)
            Array.Resize(ref particles, Style.Capacity);

        var direction = DrawDirection();
        var particle = new Particle
        {
            Position = direction * Style.Radius + Style.Box * new Vector3(Signed(), Signed(), Signed()),
            Velocity = direction * (StartSpeed ?? Style.Speed.At(Share())),
            Lifetime = MathF.Max(Style.Lifetime.At(Share()), 0.001f),
            Size = Style.Size.At(Share()),
            Roll = Style.Roll.At(Share()),
            Spin = Style.Spin.At(Share()),
            Color = Style.Colors[(int)(Share() * Style.Colors.Count)],
            Axis = Vector3.Normalize(new Vector3(Signed(), Signed(), 0.5f)),
        };
        if (Style.WorldSpace)
        {
            // The offset is already in world units, so it is added after the transform, and only
            // here.
            var toWorld = Node.WorldMatrix;
            particle.Position = Vector3.Transform(particle.Position, toWorld) + worldOffset;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
        }
        particles[Count++] = particle;
    }

    private Vector3 DrawDirection()
    {
        var cone = float.DegreesToRadians(Style.Cone);
        var axis = Vector3.Normalize(Style.Direction);
        if (Style.Planar)
        {
            var angle = MathF.Atan2(axis.Y, axis.X) + Signed() * cone;
            return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        }

        // Drawing the height along the axis evenly spreads directions evenly over the sphere's
        // cap; drawing the angle evenly would crowd them round the axis. A cone of 180 gives
        // heights from 1 to -1, the whole sphere.
        var along = float.Lerp(1, MathF.Cos(cone), Share());
        // The helper axis must not be nearly parallel to the direction, or the cross product would
        // vanish.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var (sin, cos) = MathF.SinCos(Share() * MathF.Tau);
        return axis * along + (side * cos + Vector3.Cross(axis, side) * sin) * MathF.Sqrt(MathF.Max(0, 1 - along * along));
    }

    /// <summary>
    /// The dice are made at the first draw, each emitter taking the next seed from the shared
    /// counter.
    /// </summary>
    private float Share() => (dice ??= new Random(App.Get<Seeds>().Next++)).NextSingle();

    private float Signed() => Share() * 2 - 1;

    private struct Particle
    {
        /// <summary>
        /// In world space or the node's, as the style said at birth.
        /// </summary>
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public Color Color;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age;

        public float Lifetime;
        public float Size;
        public float Roll;
        public float Spin;
    }

    private sealed class Seeds
    {
        public int Next { get; set; }
    }
}
