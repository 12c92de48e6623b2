namespace Railvault.Engine.Audio;

/// <summary>
/// A sound that the content makes, declared once in the game's list of sounds and registered by the content under the same key, so that
/// playing one the content lacks does not compile. It reads as its name wherever a name is asked for.
/// </summary>
public readonly record struct SoundKey(string Name)
{
    /// <summary>No sound at all.</summary>
    public static SoundKey None => default;

    /// <summary>A name that comes from outside the code, such as a resource path's: the content may lack it.</summary>
    public static SoundKey FromOutside(string name) => new(name);

    public bool IsNone => string.IsNullOrEmpty(Name);

    public static implicit operator string(SoundKey key) => key.Name ?? "";

    public override string ToString() => Name ?? "";
}
