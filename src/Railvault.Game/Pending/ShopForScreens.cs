/*
 * Answers the shop's questions with constants: the discount, pack and family mode checks are
 * false, and the methods that show popups return without opening one. The only state is
 * purchaseId, a writable string reached through FamilyModePopup.shared.
 */
namespace Railvault.Shop;

// PENDING: shop
public sealed partial class DiscountButton
{
    public static bool DiscountDoubleCoins => false;
    public static bool DiscountInCoinShop => false;
}

public static class SuperGiftButton
{
    public static bool Discount => false;
}

public static class ThanksGiftButton
{
    public static bool show_packs => false;
}

public static class FamilyMode
{
    public static bool isHasFamilyMode => false;
}

public static class FirstPayPopup
{
    public static void ShowIfNeeded() { }
}

public static class PackagePopupAd
{
    public static void ShowDragonPopUpIfNeeded() { }
}

public static class ParentModePopup
{
    public static void ShowPackagePopUpIfNeeded() { }
}

public static class CustomizeGiftNewPopup
{
    public static void ShowCustomizeNewPopUpIfNeeded() { }
}

public static class FamilyModePopup
{
    public sealed class Shared
    {
        /// <summary>
        /// Starts empty and not null, so it can be read as a string before a purchase is set.
        /// </summary>
        public string purchaseId = "";
    }

    public static Shared shared => App.Get<Shared>();
}
