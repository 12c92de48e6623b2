using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>Selling and granting a gift package, which the shop row and the plain popup do alike.</summary>
/// <param name="onGranted">Runs once the package is in the profile.</param>
internal sealed class GiftSale(CustomizationDataStruct package, Action onGranted)
{
    private static PlayerInfo Player => PlayerInfo.Instance;
    private static UIScreenController Screens => UIScreenController.Instance;

    /// <summary>The boards that a mystery board may turn out to be: those that can be had in no other way just now.</summary>
    public static List<Hoverboards.BoardType> LockedNotCurVersionLimitBoards() =>
        [.. Hoverboards.boardData.Keys.Where(board => !Player.isBoardActive(board) && !Player.isHoverboardUnlocked(board))];

    public static List<Characters.CharacterType> LockedNotCurVersionLimitCharacters() =>
        [
            .. Characters.characterData.Keys.Where(character =>
                !Player.isCharacterActive(character) && !Player.IsCollectionComplete(character)
            ),
        ];

    /// <param name="popup">The popup that sells it, which closes; null for a row.</param>
    public void Buy(bool needsConfirmation, UIScreen? popup = null)
    {
        if (!CustomizationDataManager.canBuyCustomization(package))
            return;

        if (package.ProductId is not { } productId)
        {
            popup?.CloseIfOnTop();
            AddCustomizationGiftAndExcuteCallBack();
        }
        else if (package.packageType == CustomizationDataStruct.PreviewType)
            Log.Error("There is not Charging point for this customization gift , Please check the activity config");
        else
            AskForPayment(productId, needsConfirmation, popup);
    }

    private void AskForPayment(string productId, bool needsConfirmation, UIScreen? popup)
    {
        InAppManager.AwaitGift(productId, OnBuyCustomizationSuccess);
        var needsWallet = CustomizationDataManager.specialPackage.Contains(package.packageType);
        if (needsWallet)
            Globals.ThirddPayType = Globals.hasInstallPackage() ? ThirdPaymentStruct.WeChat : ThirdPaymentStruct.Alipay;
        if (needsWallet || !needsConfirmation)
        {
            InAppManager.Instance.BuyInApp(productId);
            return;
        }

        var pending = SecondConfirmManager.instance;
        pending.AskToConfirm(productId);
        pending.PopupDesc = package.name;
        if (popup is null)
            pending.lastPopup = default;
        Screens.QueuePopup(UIScreens.SECONDECONFIRM_POPUP, addAtFirst: popup is not null);
        popup?.CloseIfOnTop();
    }

    private void OnBuyCustomizationSuccess()
    {
        Screens.ClosePopup();
        AddCustomizationGiftAndExcuteCallBack();
    }

    private void AddCustomizationGiftAndExcuteCallBack()
    {
        // First, because queueing a box or a celebration saves the profile, and a free package must not be claimable after a kill.
        package.markAsBought();
        Screens.AnnounceUnlock(package.price == 0 ? UISlideInUnlock.FreeGift : package.name);
        package.Goods.Deliver();
        ShopReport.Added(EventLog.GOLD, package.iGoldNum, EventLog.BUYPACKAGES);
        ShopReport.Added(EventLog.KEY, package.iKeyNum, EventLog.BUYPACKAGES);
        if (package.mysteryCharacterNum > 0)
            GrantMysteryCharacter();
        if (package.mysteryHoverboardNum > 0)
            GrantMysteryBoard();
        GrantBoxes();
        Player.SaveIfDirty();
        onGranted();
    }

    private static void GrantMysteryCharacter()
    {
        if (LockedNotCurVersionLimitCharacters() is not [_, ..] candidates)
        {
            CustomizationCoinBackPopup.Compensate(CustomizationCoinBackPopup.ForCharacter);
            return;
        }

        GrantCharacter(App.Random.Pick(candidates));
    }

    /// <summary>Gives the player the whole of a character that he lacks, and celebrates it.</summary>
    public static void GrantCharacter(Characters.CharacterType character)
    {
        var row = Characters.characterData[character];
        Player.CollectToken(character, row.Price);

        // The screen controller celebrates those that are collected by their tokens itself.
        if (row.unlockType is not (Characters.UnlockType.tokens or Characters.UnlockType.supermysterybox))
            Screens.ShowUnlockAnimationForCharacter(character, 0);
    }

    private static void GrantMysteryBoard()
    {
        if (LockedNotCurVersionLimitBoards() is not [_, ..] candidates)
        {
            CustomizationCoinBackPopup.Compensate(CustomizationCoinBackPopup.ForBoard);
            return;
        }

        var board = App.Random.Pick(candidates);
        Player.UnlockHoverboard(board);
        Screens.ShowUnlockAnimationForHoverboard(board, Hoverboard.BoardAbility.None);
    }

    private void GrantBoxes()
    {
        for (var i = 0; i < package.superBoxNum; i++)
            RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.SuperMysteryBox);
        for (var i = 0; i < package.normalBoxNum; i++)
            RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        if (RewardManager.rewardsToUnlockCount > 0)
            Screens.QueueMysteryBox();
    }
}
