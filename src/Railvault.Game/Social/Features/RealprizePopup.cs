namespace Railvault.Social.Features;

/// <summary>Introduces a challenge with real prizes. This edition runs none, so it is never needed.</summary>
public static class RealprizePopup
{
    public static void ShowIfNeeded() { }
}
