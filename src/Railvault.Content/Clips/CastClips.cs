/*
 * Gathers the motions of eight builders and the dog's clips into one table by name. Each sits in a
 * Lazy, so clips that go unused cost no baking.
 */
namespace Railvault.Content.Clips;

/// <summary>Every clip of the runners, the guard and the dog, by name. Each is baked when it is first asked for.</summary>
public static class CastClips
{
    private static readonly ImmutableArray<(string Name, Lazy<Clip> Clip)> All = [.. Gather()];
    /// <summary>
    /// Shares its Lazy objects with All, so a clip is baked once. Two clips of the same name throw
    /// here, which fails the whole class.
    /// </summary>
    private static readonly FrozenDictionary<string, Lazy<Clip>> ByName = All.ToFrozenDictionary(entry => entry.Name, entry => entry.Clip);

    public static ImmutableArray<string> Names { get; } = [.. All.Select(entry => entry.Name)];

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static Clip Get(string name) => ByName[name].Value;

    private static IEnumerable<(string, Lazy<Clip>)> Gather()
    {
        Motion[] motions =
        [
            .. RunMotions.All(),
            .. AirMotions.All(),
            .. CrashMotions.All(),
            .. FlightMotions.All(),
            .. BoardMotions.All(),
            .. StageMotions.All(),
            .. MenuMotions.All(),
            .. GuardMotions.All(),
        ];
        return motions
            .Select(motion => (motion.Name, new Lazy<Clip>(() => MotionBaker.Bake(motion))))
            .Concat(DogClips.All().Select(clip => (clip.Name, new Lazy<Clip>(clip))));
    }
}
