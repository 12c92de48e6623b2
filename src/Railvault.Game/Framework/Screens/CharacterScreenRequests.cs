namespace Railvault.Framework;

/// <summary>
/// Requests to the character screen, left by whoever sends the player there: the features below it and the other screens. Each is
/// cleared when it is honoured, unless noted. The character screen's own <c>shared</c> is this record.
/// </summary>
public sealed class CharacterScreenRequests
{
    public bool foreRefreshCharacters;

    /// <summary>The super mystery box has moved on to its next character, which the strip is to show.</summary>
    public bool needToRefreshSuperMysteryBoxRecyclableCharacter;

    public bool needToRefreshReturnCharacter = true;
    public bool forceCenterOnEventCharacter;
    public bool needToCenterOnUniqueCharacter;
    public bool firstTimeToCenterOnCharacter = true;

    /// <summary>Centres on the event's character.</summary>
    public bool forceRefreshOnCharacterScreen;

    /// <summary>Centres on the character whose offer was confirmed. A purchase clears it.</summary>
    public bool forceOnGameOverCharacter;

    public bool isFormWeeklyActivity;
    public bool needToCenterOnLastSelectedCharacter;
    public bool needToCenterOnDragon;
    public bool needToCenterOnMonkeyKing;

    public static CharacterScreenRequests shared => App.Get<CharacterScreenRequests>();
}
