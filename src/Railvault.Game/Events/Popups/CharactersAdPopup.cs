namespace Railvault.Events;

/// <summary>Offers a returning character. This edition never shows it.</summary>
public sealed class CharactersAdPopup
{
    public sealed class Shared
    {
        public bool shouldCallShow;

        /// <summary>The front screen is coming back from a celebration that this offer led to.</summary>
        public bool isFromCharactersAdPopupToCelebration;

        /// <summary>The offer comes back from a confirmation that was cancelled.</summary>
        public bool fromSecondConfirm;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }

    public void PurchaseSuccessful() { }

    public void PurchaseFailure() { }
}
