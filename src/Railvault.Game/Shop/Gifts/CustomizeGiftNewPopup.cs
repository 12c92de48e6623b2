/*
 * Presents the last live gift package as a showcase and grants it once it is claimed or paid for.
 * Show stores the package in `data`, then fills the title, button and cases from it.
 * OnConnectClicked grants a free package at once, or starts a purchase through InAppManager with
 * OnBuyCustomizationSuccess as the callback, which closes the popup and runs PayOutGift.
 * ArrangeCases needs the answer of PresentSpecial before it can size the goods.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using RewardType = Railvault.Shop.CustomizationDataManager.RewardType;

namespace Railvault.Shop;

/// <summary>
/// The showcase of the last live gift package, with models of its goods and of its character or board. It pays out what it shows and
/// nothing else of the package, and it never asks for a confirmation.
/// </summary>
public sealed class CustomizeGiftNewPopup : UIScreen
{
    /// <summary>The case of one kind of goods, with the model that stands for it.</summary>
    public sealed record GoodsCase(RewardType Kind, GiftContainer Container, Template Model);

    public required Label title;
    public required Label subtitle;
    public required Label connectButtonLabel;
    public required ImmutableArray<GoodsCase> goodsCases;

    /// <summary>The row of the goods. Its cases share the width of the showcase.</summary>
    public required Stack goodsRow;

    /// <summary>The case of the character or board.</summary>
    public required GiftContainer container5;
    public required Func<Node, Node> poseCharacter;
    public required Func<Node, Node> poseBoard;

    /// <summary>The size of the character's case when it has goods under it.</summary>
    public required Vector2 showcaseSize;
    public required float goodsHeight;

    /// <summary>
    /// Chosen anew by each Show, and null when no package was live then.
    /// </summary>
    private CustomizationDataStruct? data;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public static void ShowCustomizeNewPopUpIfNeeded()
    {
        if (!CustomizationDataManager.instance.ShouldShowCustomizeNewPopup())
            return;

        UIScreenController.Instance.QueuePopup(UIScreens.CUSTOMIZE_NEW_POPUP);
        Player.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        data = CustomizationDataManager.instance.LivePackages.LastOrDefault();
        if (data is null)
        {
            this.CloseIfOnTop();
            return;
        }

        title.Text = data.giftSpriteName.Replace('#', ' ');
        InitButtons(data);
        ArrangeCases(data);
        InitCheckmarks(SocialManager.instance.facebookIsLoggedIn);
    }

    /// <summary>Ticks every case while the player is logged in to the social network.</summary>
    public void InitCheckmarks(bool facebookLoggedIn)
    {
        foreach (var goods in goodsCases)
            goods.Container.check.ActiveSelf = facebookLoggedIn;
        container5.check.ActiveSelf = facebookLoggedIn;
    }

    protected override void Update() =>
        subtitle.Text =
            $"{Strings.Get(StringID.CUSTOMIZE_NEW_POPUP_TIMELEFT)} {Countdown.Clock(CustomizationDataManager.instance.GetTimeLeft())}";

    /// <summary>
    /// Checks again that the package can be bought, since that may have changed since Show. A type
    /// with no product that is not the free one, such as 12, which lies past the end of the product
    /// table, only closes the popup.
    /// </summary>
    public void OnConnectClicked()
    {
        if (data is not { } package || !CustomizationDataManager.canBuyCustomization(package))
            this.CloseIfOnTop();
        else if (package.packageType == CustomizationDataStruct.FreeType)
            OnBuyCustomizationSuccess(package);
        else if (package.ProductId is { } productId)
        {
            // A suggestion of 0 keeps the method chosen earlier. 79 stays WeChat only if
            // hasInstallPackage agrees; any other value, 31 included, becomes Alipay.
            if (package.payType != 0)
                Globals.ThirddPayType =
                    package.payType == ThirdPaymentStruct.WeChat && Globals.hasInstallPackage()
                        ? ThirdPaymentStruct.WeChat
                        : ThirdPaymentStruct.Alipay;
            // Registered before the purchase starts, so the grant is in place however soon the
            // result arrives. It captures `package` and not `data`, so a later Show cannot change
            // what is granted.
            InAppManager.AwaitGift(productId, () => OnBuyCustomizationSuccess(package));
            InAppManager.Instance.BuyInApp(productId);
        }
        else
            this.CloseIfOnTop();
    }

    /// <summary>
    /// Uses the same type test as OnConnectClicked, so the caption and the click agree on what is
    /// free.
    /// </summary>
    private void InitButtons(CustomizationDataStruct package) =>
        connectButtonLabel.Text =
            package.packageType == CustomizationDataStruct.FreeType
                ? Strings.Get(StringID.RECHARGE_FREE)
                : Strings.Get(StringID.CUSTOMIZE_NEW_POPUP_PRICE, package.price);

    /// <summary>
    /// Score boosters fall to 0 and so get no case, in step with PayOutGift, which removes them
    /// from the delivery. A new kind of goods needs an arm here to be shown.
    /// </summary>
    private static int AmountOf(RewardType kind, CustomizationDataStruct package) =>
        kind switch
        {
            RewardType.Coins => package.iGoldNum,
            RewardType.Keys => package.iKeyNum,
            RewardType.Hoverboards => package.iHoverboardNum,
            RewardType.Headstarts => package.iHeadStartNum,
            _ => 0,
        };

    private static void PayOutGift(CustomizationDataStruct package)
    {
        // First, because a celebration saves the profile.
        package.markAsBought();
        (package.Goods with { ScoreBoosters = 0 }).Deliver();
        // A name that matches no character or board grants nothing, and the goods are still
        // delivered.
        if (EnumNames<Characters.CharacterType>.TryParseIgnoringCase(package.characterName, out var character))
            CharacterPurchaseSuccessful(character);
        if (EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(package.boardName, out var board))
            BoardPurchaseSuccessful(board);
        Player.SaveIfDirty();
    }

    private static void CharacterPurchaseSuccessful(Characters.CharacterType character)
    {
        ParentsModelManager.Instance.KeepForGood(character);
        // Must precede the dressing below, which reads the current character. Without a
        // CharacterModel that step is skipped.
        Player.currentCharacter = character;
        CharacterModel.Instance?.DressAsCurrentCharacter();
        EventLog.Report(EventLogType.BuyCharactor, $"{ReturnCharacterOffer.shared.lastRandomCharacterName}");
        if (!Player.IsCollectionComplete(character))
            GiftSale.GrantCharacter(character);
    }

    private static void BoardPurchaseSuccessful(Hoverboards.BoardType board)
    {
        ParentsModelManager.Instance.KeepForGood(board);
        UIModelController.Instance.SelectCurrentlyShownBoard(board);
        // Unlocked before the animation opens, so that a save made by the celebration already
        // includes the board.
        Player.UnlockHoverboard(board);
        UIScreenController.Instance.ShowUnlockAnimationForHoverboard(board, Hoverboard.BoardAbility.None);
    }

    private void OnBuyCustomizationSuccess(CustomizationDataStruct package)
    {
        // Closes before paying out, because the payout can open a celebration; with that on top,
        // CloseIfOnTop would no longer reach this popup.
        this.CloseIfOnTop();
        PayOutGift(package);
    }

    /// <summary>Whichever of the character and the goods is alone gets the room of both, or as much as suits it.</summary>
    private void ArrangeCases(CustomizationDataStruct package)
    {
        var count = goodsCases.Count(goods => AmountOf(goods.Kind, package) > 0);
        // With no goods to show, the character or board also takes the height of their row.
        var hasSpecial = PresentSpecial(package, count > 0 ? showcaseSize : showcaseSize + new Vector2(0, goodsHeight));
        // Splits the width so that the cases and the gaps between them fill it exactly. A width of
        // 580 with a gap of 20 and three cases gives 600 / 3 - 20 = 180, and 3 * 180 + 2 * 20 is
        // 580 again. Max avoids a division by zero when there are no goods.
        var size = new Vector2((showcaseSize.X + goodsRow.Gap) / Math.Max(1, count) - goodsRow.Gap, goodsHeight);
        // Goods on their own grow taller with their width. For a `goodsHeight` of 100 and a
        // showcase height of 300, a width of 180 gives 230, while 580 would give 630 and is held
        // to 300. Clamp throws if its minimum exceeds its maximum, so `showcaseSize.Y` must not be
        // less than `goodsHeight`.
        if (!hasSpecial)
            size.Y = Math.Clamp(size.X + goodsHeight / 2, goodsHeight, showcaseSize.Y);

        goodsRow.Node.ActiveSelf = count > 0;
        foreach (var (kind, container, model) in goodsCases)
        {
            // The model is built only for an amount above zero; other cases are disabled, which
            // also clears what an earlier Show left.
            if (AmountOf(kind, package) is > 0 and var amount)
                container.SetupContainer(model.Build(), $"x{amount:N0}", size);
            else
                container.DisableContainer();
        }
    }

    private bool PresentSpecial(CustomizationDataStruct package, Vector2 size)
    {
        if (EnumNames<Characters.CharacterType>.TryParseIgnoringCase(package.characterName, out var character))
            Present(
                ShopModels.Character(character),
                poseCharacter,
                Characters.characterData[character].name,
                "Can not instantiate limited character from Online Settings"
            );
        else if (EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(package.boardName, out var board))
            Present(
                ShopModels.Board(board),
                poseBoard,
                Hoverboards.boardData[board].name,
                "Can not instantiate special power board from Online Settings"
            );
        else
            container5.DisableContainer();
        // Read from the container and not from the parsed name, so ArrangeCases follows what is
        // really on show.
        return container5.Node.ActiveSelf;

        void Present(Node? model, Func<Node, Node> pose, StringID name, string whenMissing)
        {
            if (model is null)
                Log.Warning(whenMissing);
            // A missing model is passed on as null without being posed, still with its name and
            // size.
            container5.SetupContainer(model is null ? null : pose(model), Strings.Get(name), size);
        }
    }
}
