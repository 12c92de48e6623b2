/*
 * Draws the pending purchase either as a package, presented by a 3D character, or as a shortfall
 * of coins or keys. setLabel picks the groups and buttons from Pending.confirmType, then fills in
 * the texts through ConfirmPopup. From there the player pays in place with ClickBuy, or GoToScreen
 * closes the popup and opens the place that sells the thing. The character model belongs to this
 * popup, which discards it on disabling and before loading another.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>The plain confirmation: a package with its price, or a shortfall with the pack that would cover it.</summary>
public sealed class SecondConfirmPopup : ConfirmPopup
{
    private const string ONLINE_SETTING_EVENT_ELEMENT_NEW_POSITION_OFFSET = "event_popup_element_new_position_offset";
    private const string ONLINE_SETTING_EVENT_ELEMENT_NEW_ROTATION = "event_popup_element_new_rotation";
    private const string ONLINE_SETTING_EVENT_ELEMENT_NEW_SCALE = "event_popup_element_new_scale";

    /// <summary>
    /// These three apply wherever the online settings give no usable value.
    /// </summary>
    private static readonly Vector3 LIMITED_CHAR_POSITION_OFFSET = new(0, -37.5f, 0);
    private static readonly Vector3 LIMITED_CHAR_ROTATION = new(13, 161, 3);
    private static readonly Vector3 LIMITED_CHAR_SCALE = new(6);

    public required Label packageDesc;
    public required Label packageDesc1;
    public required Node DescGroup;
    public required Node PackageDescGroup;
    public required Node coinSplash;
    public required Node keySplash;

    /// <summary>The stage of the character who presents a package.</summary>
    public required Node topSplat;
    public required Node characterAnchor;
    public required Node cancelButton;
    public required Node buyButton;

    /// <summary>Leads to the screen where the thing is sold.</summary>
    public required Node buyButton1;
    public required Node sure;

    private Node? _limitedCharacter;

    /// <summary>Three numbers between commas from the online settings.</summary>
    public static Vector3 VerifySettingOnline(string key, Vector3 defaultVal)
    {
        // Anything but exactly three parts, an unset setting included, gives the default without a
        // warning; "1,2" does so too. Three parts of which one is no finite number, as in "1,x,3",
        // are logged first.
        if (OnlineSettings.instance.GetValue(key, "").Split(',') is not [var x, var y, var z])
            return defaultVal;
        if (Read(x) is { } first && Read(y) is { } second && Read(z) is { } third)
            return new(first, second, third);

        Log.Warning("Wrong pos, scale or rotation in Online Setting for the Event element: " + key);
        return defaultVal;

        // The invariant culture keeps the point as decimal sign on every device, as the comma
        // already separates the numbers.
        static float? Read(string text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;
    }

    protected override void OnDisabled() => RemoveCharacter();

    public override void setLabel()
    {
        var kind = Pending.confirmType;
        // These kinds have no texts here, so the widgets keep what they last showed.
        if (kind is SecondConfirmType.none or SecondConfirmType.revive)
            return;

        var isPackage = kind == SecondConfirmType.package;
        PackageDescGroup.ActiveSelf = topSplat.ActiveSelf = isPackage;
        DescGroup.ActiveSelf = !isPackage;
        coinSplash.ActiveSelf = kind == SecondConfirmType.coins;
        keySplash.ActiveSelf = kind == SecondConfirmType.keys;
        ChooseButtons(isPackage);
        if (isPackage)
        {
            DescribeOffer(Pending.PopupDesc, Pending.PopupPrice, packageDesc, packageDesc1);
            AddLimitedCharacter3dElements();
        }
        else
            DescribeShortfall();
    }

    public void ClickBuy() => Confirm(BuyPending);

    /// <summary>Closes the confirmation and the popup that waits behind it, and leads to where the thing is sold.</summary>
    public void GoToScreen()
    {
        // The pending purchase is not cleared on this way out, because the branches below still
        // read its kind and product id.
        Screens.ClosePopup();
        if (Screens.HasPopupInQueue())
            Screens.ClosePopup();

        if (Pending.confirmType == SecondConfirmType.package)
            GoToPackagesScreen();
        else if (Pending.confirmType == SecondConfirmType.coins && Screens.GetTopScreenName() == UIScreens.INGAME_SCREEN)
            BuyCoinsAndRunOn();
        else if (Pending.confirmType is SecondConfirmType.coins or SecondConfirmType.keys)
            Screens.QueuePopup(UIScreens.COINS_POPUP);
    }

    private static void GoToPackagesScreen()
    {
        var isBoard = InAppData.InAppHoverboardPrefix(Pending.appid);
        // A package that is neither board nor character is sold on the upgrade screen.
        if (!isBoard && !InAppData.InappidIsDynamicLimitedItemPurchase(Pending.appid))
            Screens.PushScreen(UIScreens.UPGRADE_SCREEN);
        else if (Pending.btnActivateItemButton is { } button)
            button.PurchaseFailure();
        else if (isBoard)
        {
            // The requests are set before the push, so they are in place when the screen opens.
            BoardScreenRequests.shared.forceCenterOnGameOverBoard = CharacterScreenRequests.shared.foreRefreshCharacters = true;
            Screens.PushScreen(UIScreens.BOARD_SCREEN);
        }
        else
        {
            CharacterScreenRequests.shared.forceOnGameOverCharacter = true;
            ReturnCharacterOffer.shared.getPreCharacterName();
            Screens.PushScreen(UIScreens.CHARACTER_SCREEN);
        }
    }

    // The board popup that paused the run has just been closed, so nothing else would resume it.
    private static void BuyCoinsAndRunOn()
    {
        BuyMissingCurrency();
        // Another popup still on show, or a run that is not paused, needs no push.
        if (!Screens.isShowingPopup && App.Find<Game>() is { isPaused: true })
            Screens.PushScreen(UIScreens.INGAME_SCREEN);
    }

    private void ChooseButtons(bool isPackage)
    {
        var settings = OnlineSettings.instance;
        // The stopPay setting blocks shortfalls only; a package can still be bought.
        var sells = isPackage || !settings.stopPay;
        // A package leads away only over the game-over screen, a shortfall wherever PopupToScreen
        // is set.
        var leadsAway = settings.PopupToScreen && (!isPackage || Screens.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN);
        sure.ActiveSelf = !sells;
        cancelButton.ActiveSelf = desc1.Node.ActiveSelf = sells;
        // Exactly one of sure, buyButton and buyButton1 is shown. With PopupToScreen off, a coin
        // shortfall that no pack covers still gets buyButton1, since there is nothing to buy in
        // place.
        buyButton.ActiveSelf = sells && !leadsAway && !NoPackCovers;
        buyButton1.ActiveSelf = sells && (leadsAway || NoPackCovers);
    }

    private void AddLimitedCharacter3dElements()
    {
        // setLabel can run again while the popup is open, and a second model would otherwise join
        // the first.
        RemoveCharacter();
        // A character on sale presents itself; any other package is presented by the shop's own runner.
        var presenter = InAppData.InappidIsDynamicLimitedItemPurchase(Pending.appid)
            ? Pending.characterName
            : Characters.CharacterType.facebookRewardCharacter01;
        _limitedCharacter = ShopModels.Character(presenter);
        // With no model the package is still offered, just with an empty stage.
        if (_limitedCharacter is not { } model)
            return;

        // Each value falls back on its own, so a malformed scale does not cost a valid position.
        model.LocalPosition = VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_POSITION_OFFSET, LIMITED_CHAR_POSITION_OFFSET);
        model.LocalEuler = VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_ROTATION, LIMITED_CHAR_ROTATION);
        model.LocalScale = VerifySettingOnline(ONLINE_SETTING_EVENT_ELEMENT_NEW_SCALE, LIMITED_CHAR_SCALE);
        characterAnchor.Add(model);
    }

    private void RemoveCharacter() => Slot.Take(ref _limitedCharacter)?.Discard();
}
