namespace Railvault.Core;

/// <summary>
/// The texts mixed into the digests of saved files. They guard against damage, not against a
/// determined player. A host may register others before start-up; files written under another key no longer load.
/// </summary>
public sealed record DigestKeys
{
    /// <summary>For the profile and the cached friend and leaderboard files.</summary>
    public string Profile { get; init; } = "B1DjZa8ZvTwWFcpmGDJF7QVINIguSliHlOdwRoSlUlk4893cC15";

    /// <summary>For the cached online and activity settings.</summary>
    public string SettingsCache { get; init; } = "s97VyLoJU50JZyFjb1unMXu4YHshh";
}
