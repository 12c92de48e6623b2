using Railvault.Catalog;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

/// <summary>
/// The offer of returning characters as the shop keeps it: the character on offer, which turns through the catalog's returning
/// characters one at a time and is remembered across restarts, and whether the offer comes back from a cancelled confirmation. The
/// live events' offer and its popup show it and turn it.
/// </summary>
public sealed class ReturnCharacterOffer
{
    public const string LAST_TIME_SHOWN_RETURN_CHARACTER = "LastTimeShownReturnCharacter";

    private string offer = "";
    private bool firstChoice = true;

    /// <summary>The offer comes back from a confirmation that was cancelled.</summary>
    public bool fromSecondConfirm;

    public static ReturnCharacterOffer shared => App.Get<ReturnCharacterOffer>();

    /// <summary>The name of the character on offer; the first read chooses one.</summary>
    public string lastRandomCharacterName
    {
        get
        {
            if (offer.Length == 0)
                offer = FirstChoice();
            return offer;
        }
        set => offer = value;
    }

    public static string LastTimeShownReturnCharacter => App.Preferences.GetString(LAST_TIME_SHOWN_RETURN_CHARACTER, "");

    private static List<CharacterType> List => Characters.listCurrentVersionReturnCharacters;

    /// <summary>The name of the character on offer, or none once no returning character is left.</summary>
    public string Current()
    {
        if (List.Count == 0)
            offer = "";
        return lastRandomCharacterName;
    }

    public void ChangeToNextReturnCharacter()
    {
        if (List.Count > 0)
            offer = $"{List[Next(Position(lastRandomCharacterName))]}";
    }

    public void getPreCharacterName()
    {
        if (List.Count > 0)
            offer = $"{List[Previous(Position(lastRandomCharacterName))]}";
    }

    /// <summary>Drops the character just bought and offers the one after it.</summary>
    public void RefreshReturnCharacterName()
    {
        if (List.Count == 0)
        {
            offer = "";
            return;
        }
        var bought =
            App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.CHARACTER_SCREEN
                ? lastRandomCharacterName
                : LastTimeShownReturnCharacter;
        var p = Position(bought);
        List.RemoveAt(p);
        if (List.Count == 0)
        {
            offer = "";
            return;
        }
        offer = $"{List[p < List.Count ? p : 0]}";
        App.Preferences.SetString(LAST_TIME_SHOWN_RETURN_CHARACTER, $"{List[Previous(p < List.Count ? p : 0)]}");
    }

    /// <summary>Remembers the character on show, so that a restart offers the next one.</summary>
    public void RememberShown() => App.Preferences.SetString(LAST_TIME_SHOWN_RETURN_CHARACTER, lastRandomCharacterName);

    private string FirstChoice()
    {
        if (List.Count == 0)
            return "";
        var stored = LastTimeShownReturnCharacter;
        if (firstChoice && stored.Length == 0)
        {
            firstChoice = false;
            return $"{List[0]}";
        }
        return $"{List[Next(Position(stored))]}";
    }

    // A name that is empty, damaged or not on the list counts as the first place.
    private static int Position(string name) =>
        EnumNames<CharacterType>.TryParseIgnoringCase(name, out var character) && List.IndexOf(character) is >= 0 and var index ? index : 0;

    private static int Next(int p) => p + 1 >= List.Count ? 0 : p + 1;

    private static int Previous(int p) => p == 0 ? List.Count - 1 : p - 1;
}
