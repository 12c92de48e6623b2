using Railvault.Account;
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Sells a product of the catalogue for Bramblets. Its arguments are the price, as a float, and the product's id.</summary>
public sealed class PaymentDeterminePanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        if (args is not [float buy, string key])
        {
            UIScreenController.Instance.QueueErrorMessageSlidein("参数错误！");
            Close();
            return;
        }

        var bramblets = PlayerInfo.Instance.amountOfBramblets;
        Child<Label>("BuyText").Text = $"{buy:N0}";
        Child<Label>("BrambletText").Text = $"{bramblets:N0}";
        Child<Label>("BuyedText").Text = $"{bramblets - buy:N0}";
        ShowShortfall(bramblets < buy);
        if (InAppData.inAppData.TryGetValue(key, out var product))
        {
            Child<Label>("ProductText").Text = Strings.Get(product.title);
            Child<Sprite>("Product/Icon").SpriteName = product.iconName;
        }
        Bind("CloseButton", Close);
        Bind("BuyButton", () => Confirm(buy, key));
    }

    /// <summary>A price beyond the balance greys the buy button, which still answers with the reason, and says where Bramblets come from.</summary>
    private void ShowShortfall(bool isShort)
    {
        var (leftOver, shortfall) = (Child<Label>("LeftOverCaption"), Child<Label>("ShortfallCaption"));
        (leftOver.Node.ActiveSelf, shortfall.Node.ActiveSelf) = (!isShort, isShort);
        Child<Label>("BuyedText").Color = (isShort ? shortfall : leftOver).Color;
        Child<Button>("BuyButton").LooksUnavailable = isShort;
        Child("Shortage").ActiveSelf = isShort;
    }

    private void Confirm(float buy, string key)
    {
        if (PlayerInfo.Instance.amountOfBramblets < buy)
        {
            UIScreenController.Instance.QueueErrorMessageSlidein("你的棘莓币不够！");
            return;
        }

        Close();
        InAppManager.Instance.PayWithBramblets(key, (int)buy);
    }
}
