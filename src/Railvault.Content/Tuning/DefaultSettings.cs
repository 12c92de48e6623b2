using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Content.Tuning;

/// <summary>The online settings that ship with the game. They hold offline, and for every key that the server leaves out.</summary>
public static class DefaultSettings
{
    public static void Register(ResourceLibrary library) => library.Add<PackagedSettings>(OnlineSettings.PackagedResource, () => For);

    private static Dictionary<string, string> For(DateTime today)
    {
        var nextMonth = today.AddDays(1 - today.Day).AddMonths(1);
        var settings = new Dictionary<string, string>
        {
            // Boxes hold characters and boards, and the super box is on sale.
            ["IsFacebookCharacterOn"] = "true",
            ["fb_end_time"] = $"{nextMonth:yyyyMMdd}",

            // A short balance leads to the quick shop, and every pack is listed there.
            ["PopupToScreen"] = "true",
            ["shouShowInAppData100"] = "true",

            // Parents mode is on sale for whoever looks in the settings, and is not pushed at anyone.
            ["ShowParentModePopup"] = "false",
            ["family_mode_start_time"] = $"{nextMonth.AddMonths(-1):yyyyMMdd}",
            ["family_mode_end_time"] = $"{nextMonth:yyyyMMdd}",
        };

        // The catalogue's own dates are long past. With no server to let them take turns, all limited items stay on offer.
        foreach (var character in Enum.GetNames<Characters.CharacterType>())
            settings[$"character_expiretime_{character}"] = $"{nextMonth:dd-MM-yyyy}";
        foreach (var board in Enum.GetNames<Hoverboards.BoardType>())
            settings[$"hoverboard_expiretime_{board}"] = $"{nextMonth:dd-MM-yyyy}";
        return settings;
    }
}
