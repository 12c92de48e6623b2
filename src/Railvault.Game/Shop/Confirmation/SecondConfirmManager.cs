namespace Railvault.Shop;

// PENDING: shop
public sealed partial class SecondConfirmManager
{
    public int confirmType;
    public int notEnoughKeys;

    public static SecondConfirmManager instance => App.Get<SecondConfirmManager>();

    public static void ClickCancel() => UIScreenController.Instance.ClosePopup();
}
