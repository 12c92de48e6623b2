using Railvault.Catalog;

namespace Railvault.Goals;

/// <summary>
/// What the run and the boxes ask of the live event and the activities that are on. The events register their answers as this App's at the
/// start, before the run scene is made.
/// </summary>
public interface ILiveEvents
{
    public static ILiveEvents Instance => App.Require<ILiveEvents>();

    /// <summary>The letters event is on, and spells the name of the character that the player runs with.</summary>
    bool SpawnsCharacterLetters { get; }

    /// <summary>The mystery power-up event is on: its pickup is drawn among the others.</summary>
    bool IsMysteryPowerupEventOn { get; }

    /// <summary>The bigger-jackpot event is on: a box's jackpot pays what the setting of <see cref="MegaJackpotSetting"/> says.</summary>
    bool IsJackpotEventOn { get; }

    /// <summary>The festival is on, which puts a board's tokens among the boxes' prizes.</summary>
    bool IsFestivalOn { get; }

    /// <summary>The name of the online setting that holds the bigger jackpot of a box.</summary>
    string MegaJackpotSetting(bool isSuperBox);

    /// <summary>The character-of-the-day event is on, for this character.</summary>
    bool IsCharacterOfTheDay(Characters.CharacterType character);

    /// <summary>Gives back the board that an event lent for a try, as a run is started.</summary>
    void RestoreBoardAfterEventIfNeeded();
}
