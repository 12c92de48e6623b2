namespace Railvault.Catalog;

/// <summary>How the confirmation presents a product.</summary>
/// <param name="lastPopup">The popup that sells it, which comes back on a cancel.</param>
/// <param name="price">In yuan.</param>
public sealed record PurcharseProfile(PopupKey lastPopup, float price, StringID description = StringID.NULL)
{
    public string desc => Strings.Get(description);
}
