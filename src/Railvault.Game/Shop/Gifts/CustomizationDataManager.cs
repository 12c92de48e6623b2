namespace Railvault.Shop;

// PENDING: shop
public sealed partial class CustomizationDataManager
{
    public static void Init() { }

    public static CustomizationDataManager instance => App.Get<CustomizationDataManager>();
    public bool ShouldShowIcon => false;
    public bool HasShowInfo { get; set; }

    public bool shouldShowPopupInFrontUI() => false;

    public bool shouldShowPopupInGoverUI() => false;

    public bool ShouldShowCustomizeNewPopup() => false;
}
