namespace Railvault.Server.Events;

/// <summary>The items that the calendar moves, by the names that the game knows them by.</summary>
internal static class Limited
{
    /// <summary>On offer only between their dates.</summary>
    // csharpier-ignore
    public static IReadOnlyList<string> Characters { get; } =
    [
        "summerHolidayCharacter01", "zombieremy", "zombieboy", "elfmarlow", "tony", "carmen", "roberto", "kim", "harumi", "newYear01",
        "newYear02", "nick", "coco", "moscowCharacter01", "halloweenCharacter01", "londonCharacter01", "mumbaiCharacter01",
        "seoulCharacter01", "nationalDayCharacter01", "mexicoCharacter01", "vancouverCharacter01", "saopauloCharacter01",
        "losangelesCharacter01", "cairoCharacter01", "bangkokCharacter01", "londonCharacter02", "lasVegasCharacter01", "lionMan",
        "hawaiiCharacter01", "arabiaCharacter01", "naZha", "veniceCharacter01", "greeceCharacter01",
    ];

    /// <summary>On offer only between their dates.</summary>
    // csharpier-ignore
    public static IReadOnlyList<string> Boards { get; } =
    [
        "liberty", "toucan", "chick", "soccer", "theOutback", "cherry", "kitty", "flamingo", "rose", "panda", "dragon", "moscowBoard01",
        "halloweenBoard01", "londonBoard01", "londonBoard02", "mumbaiBoard01", "seoulBoard01", "mexicoBoard01", "vancouverBoard01",
        "saopauloBoard01", "losangelesBoard01", "cairoBoard01", "bangkokBoard01", "londonBoard03", "lasVegasBoard01", "lionBoard",
        "hawaiiBoard01", "arabiaBoard01", "DragonBoard", "veniceBoard01", "fireBoard", "rioBoard01", "sydneyBoard01", "greeceBoard01",
        "cloudBoard",
    ];

    /// <summary>Boards with an ability, which an event lets the player try.</summary>
    public static IReadOnlyList<string> PowerBoards { get; } = ["bouncer", "lowrider", "speedboard", "hotrod", "gliderboard", "teleboard"];
}
