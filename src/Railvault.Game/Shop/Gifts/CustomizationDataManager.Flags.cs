using Railvault.Profile;

namespace Railvault.Shop;

// The form in which the profile stores bought packages, which the profile's own record of them keeps.
public sealed partial class CustomizationDataManager
{
    public static string getStringFromFlags(IEnumerable<CustomizationGetFlag> flags) => CustomizationGetFlag.Write(flags);

    /// <summary>Skips an item that cannot be read, which is not worth the rest of the profile.</summary>
    public static List<CustomizationGetFlag> getFlagListFromString(string? text) => CustomizationGetFlag.ReadList(text);
}
