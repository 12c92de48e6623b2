namespace Railvault.Events;

/// <summary>Offers a returning character. This edition never shows it.</summary>
public static class CharactersAdPopup
{
    public sealed class Shared
    {
        public bool shouldCallShow;

        /// <summary>The front screen is coming back from a celebration that this offer led to.</summary>
        public bool isFromCharactersAdPopupToCelebration;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }
}
