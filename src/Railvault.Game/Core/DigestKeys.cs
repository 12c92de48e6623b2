namespace Railvault.Core;

/// <summary>
/// The texts mixed into the digests of saved files and of server messages. They guard against damage, not against a
/// determined player. A host may register others before start-up; files written under another key no longer load.
/// </summary>
public sealed record DigestKeys
{
    /// <summary>For the profile and the cached friend and leaderboard files.</summary>
    public string Profile { get; init; } = "B1DjZa8ZvTwWFcpmGDJF7QVINIguSliHlOdwRoSlUlk4893cC15";

    /// <summary>For the cached online and activity settings.</summary>
    public string SettingsCache { get; init; } = "s97VyLoJU50JZyFjb1unMXu4YHshh";

    /// <summary>For game-server requests and the social data file.</summary>
    public string RequestSalt { get; init; } = "yYc9e2nmnQkLUkNpXtSHXEilp23NR5RMe0m3pAOnW57rMfj0";

    /// <summary>For the reply that brings the daily word.</summary>
    public string DailyQuest { get; init; } = "FJPxlwe9fYS5uJcGiPMU4C2NWICKks8B1xJ7jX1XwD";
}
