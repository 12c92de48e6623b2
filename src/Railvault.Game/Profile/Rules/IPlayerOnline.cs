using System.Diagnostics.CodeAnalysis;

namespace Railvault.Profile;

/// <summary>What the player's data asks of the online half: the server's settings, the analytics, the platform.</summary>
public interface IPlayerOnline
{
    public static IPlayerOnline Instance => App.Require<IPlayerOnline>();

    /// <summary>The server's setting, or <paramref name="fallback"/> without one.</summary>
    bool Setting(string key, bool fallback);

    int Setting(string key, int fallback);

    string Setting(string key, string fallback);

    bool TryGetSetting(string key, [NotNullWhen(true)] out string? text);

    /// <summary>Says that a setting could not be read, and what it held.</summary>
    void WarnUnreadable(string text);

    /// <summary>The folder in which the device keeps the profile.</summary>
    string SaveFolder { get; }

    /// <summary>The prize draws that wait for the player's details, in their saved form; null without any.</summary>
    string? Lottery { get; set; }

    /// <summary>A key picked up in a run, after it has been booked.</summary>
    void KeyWonByPlaying();

    void HoverboardUsed();

    void DailyWordCompleted(string word);

    /// <summary>Starts the game anew in the same window once this frame has ended.</summary>
    void Restart();
}
