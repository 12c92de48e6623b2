/*
 * Backs the testers' panel, whose rows are described by debugSystemData. A text row's confirm
 * button ends in OnClickSureButton, which feeds letters, skips missions or sets a box count; an on
 * and off row ends in OnClickBoolButton, and IsOn then reads the switch back. Apart from the row
 * list it keeps no state: each setting lives in the game manager or popup that uses it.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Run;
using Railvault.UI.Run;

namespace Railvault.Debug;

/// <summary>
/// The switches of the testers' panel, among them the two box counts of a repeat purchase, which the celebration popup keeps and reads.
/// </summary>
public sealed class DebugSystemManager
{
    public enum DebugType
    {
        AmountOfCoins = 0,
        AmountOfKeys = 1,
        HuntToken = 2,
        WeekendProbabilty = 3,
        WeekendCharacterWord = 4,
        MissionLevel = 5,
        OpenMysteryBoxTimes = 6,
        OpenSuperMysteryBoxTimes = 7,
        GreatWall = 8,
        GreatWallRaward = 9,
    }

    /// <summary>
    /// Decides which controls a row shows and so which handler it reaches: inputButton leads to
    /// OnClickSureButton, boolButton to OnClickBoolButton and IsOn. A new switch therefore needs a
    /// row and a case in the matching methods.
    /// </summary>
    public enum DebugButtonType
    {
        inputButton = 0,
        boolButton = 1,
    }

    public sealed record DebugTemplate(DebugButtonType debugButtonType, DebugType debugType, string showName);

    /// <summary>The boxes that one repeat purchase buys when no count is set.</summary>
    public const int DefaultBoxTimes = CelebrationPopup.DefaultBoxTimes;

    /// <summary>
    /// The panel builds its rows in this order, not in that of the enum values. The captions are
    /// looked up once, when the manager is constructed.
    /// </summary>
    public readonly IReadOnlyList<DebugTemplate> debugSystemData =
    [
        new(DebugButtonType.boolButton, DebugType.HuntToken, Strings.Get(StringID.DEBUG_SYSTEM_WEEK_TOKEN)),
        new(DebugButtonType.boolButton, DebugType.WeekendProbabilty, Strings.Get(StringID.DEBUG_SYSTEM_WEEK_CHARACTER)),
        new(DebugButtonType.inputButton, DebugType.WeekendCharacterWord, Strings.Get(StringID.DEBUG_SYSTEM_WEEK_CHARACTER_WORD)),
        new(DebugButtonType.inputButton, DebugType.MissionLevel, Strings.Get(StringID.MISSION_POPUP_MISSION_SET_NUMBER, "n") + "+?"),
        new(DebugButtonType.inputButton, DebugType.OpenMysteryBoxTimes, Strings.Get(StringID.UPGRADES_MYSTERY_BOX)),
        new(DebugButtonType.inputButton, DebugType.OpenSuperMysteryBoxTimes, Strings.Get(StringID.UPGRADES_SUPER_MYSTERY_BOX)),
        new(DebugButtonType.boolButton, DebugType.GreatWall, Strings.Get(StringID.DEBUGSYSTEM_GREATWALL_HIGH_PROBABILITY)),
        new(DebugButtonType.boolButton, DebugType.GreatWallRaward, Strings.Get(StringID.DEBUGSYSTEM_GREATWALL_TEST_REWARD)),
    ];

    public static DebugSystemManager Instance => App.Get<DebugSystemManager>();

    /// <summary>
    /// Passes straight through to the popup's counts, so there is no second copy to keep in step.
    /// The lower limit of 1 is checked in OnClickSureButton, not here.
    /// </summary>
    public static int OpenMysteryBoxTimes
    {
        get => CelebrationPopup.repeatBoxTimes.OpenMysteryBoxTimes;
        set => CelebrationPopup.repeatBoxTimes.OpenMysteryBoxTimes = value;
    }

    public static int OpenSuperMysteryBoxTimes
    {
        get => CelebrationPopup.repeatBoxTimes.OpenSuperMysteryBoxTimes;
        set => CelebrationPopup.repeatBoxTimes.OpenSuperMysteryBoxTimes = value;
    }

    /// <summary>What a repeat purchase of that kind buys: the count that is set, or 10.</summary>
    public static int BoxTimes(bool super) => CelebrationPopup.BuyMysteryBoxTimes(super ? MysteryBox.Type.Super : MysteryBox.Type.Normal);

    public void OnClickSureButton(DebugType debugType, string str)
    {
        // Handled before the parsing below, since this text is a run of letters and would be
        // rejected as a number.
        if (debugType == DebugType.WeekendCharacterWord)
        {
            FeedLetters(str);
            return;
        }
        // Types that take no number leave here, so they do not log a format error.
        if (debugType is not (DebugType.MissionLevel or DebugType.OpenMysteryBoxTimes or DebugType.OpenSuperMysteryBoxTimes))
            return;
        // Accepts digits with an optional leading sign, whatever the device's culture: "12" and
        // "-3" parse, while "", " 5", "1,000" and a number beyond the int range are logged and
        // change nothing.
        if (!int.TryParse(str, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            Log.Error($"The input string '{str}' was not in a correct format.");
            return;
        }
        switch (debugType)
        {
            case DebugType.MissionLevel:
                // The number is how many times to skip, not a level to reach: 3 calls
                // SkipAllMission three times, and 0 or less does nothing.
                for (var i = 0; i < n; i++)
                    MissionsManager.Instance.SkipAllMission();
                break;
            // With 0 or a negative number the guard fails, no other case matches, and the earlier
            // count stays.
            case DebugType.OpenMysteryBoxTimes when n >= 1:
                OpenMysteryBoxTimes = n;
                break;
            case DebugType.OpenSuperMysteryBoxTimes when n >= 1:
                OpenSuperMysteryBoxTimes = n;
                break;
        }
    }

    public void OnClickBoolButton(DebugType debugType, bool on)
    {
        switch (debugType)
        {
            case DebugType.HuntToken:
                // Without a PickupManager the press has no effect; IsOn then answers false, so the
                // row shows off after a press on the on button.
                App.Find<PickupManager>()?.DebgHuntTokenProbabilty(on);
                break;
            case DebugType.WeekendProbabilty:
                // IsOn has no flag to read for this one; it compares the letter's current weight
                // with ForcedLetterWeight.
                SpawnPointManager.Instance.DebugPickUpProbabilty(on);
                break;
            case DebugType.GreatWall:
                App.Find<PickupManager>()?.DebgGreatWallProbabilty(on);
                break;
            case DebugType.GreatWallRaward:
                CollectGreatWallManager.Instance.isDebugSystem = on;
                break;
        }
    }

    /// <summary>Where the switch of an on and off row stands now, whoever set it.</summary>
    public static bool IsOn(DebugType debugType) =>
        debugType switch
        {
            DebugType.HuntToken => App.Find<PickupManager>()?.IsHuntTokenChanceRaised == true,
            DebugType.WeekendProbabilty => SpawnPointManager.Instance.WeightOf(PowerupType.characterLetter)
                == SpawnPointManager.ForcedLetterWeight,
            DebugType.GreatWall => App.Find<PickupManager>()?.IsGreatWallChanceRaised == true,
            DebugType.GreatWallRaward => CollectGreatWallManager.Instance.isDebugSystem,
            _ => false,
        };

    // As if the runner had collected each letter, in order; only while a letters event runs.
    private static void FeedLetters(string letters)
    {
        // An event of this type must be active and its manager must be a
        // CharacterNameEventManager; if either lookup finds nothing, the letters are dropped
        // without a log entry.
        if (RVEventsManagerController.instance.GetActiveEventManager(RVEventType.CharacterName) is null)
            return;
        if (RVEventsManagerController.instance.GetTypeOfActiveEventManager<CharacterNameEventManager>() is not { } manager)
            return;
        // Each character is passed on as typed, spaces and case included: "ABA" makes three
        // OnPickup calls, the repeated A among them.
        foreach (var letter in letters)
            manager.OnPickup(letter);
    }
}
