/*
 * Shows price, balance and what would remain, then hands a confirmed purchase to InAppManager,
 * which is given the product's id and the price.
 */
namespace Railvault.Account;

/// <summary>Sells a product of the catalogue for Bramblets. Its arguments are the price, as a float, and the product's id.</summary>
public sealed class PaymentDeterminePanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        // Both types must match exactly: a price boxed as an int fails here, as does a missing or
        // extra argument.
        if (args is not [float buy, string key])
        {
            UIScreenController.Instance.QueueErrorMessageSlidein("参数错误！");
            Close();
            return;
        }

        var bramblets = PlayerInfo.Instance.amountOfBramblets;
        Child<Label>("BuyText").Text = $"{buy:N0}";
        Child<Label>("BrambletText").Text = $"{bramblets:N0}";
        // Goes negative when the balance is short: 50 Bramblets against a price of 80 show -30,
        // together with the shortage notice.
        Child<Label>("BuyedText").Text = $"{bramblets - buy:N0}";
        Child("Shortage").ActiveSelf = bramblets < buy;
        if (InAppData.inAppData.TryGetValue(key, out var product))
        {
            Child<Label>("ProductText").Text = Strings.Get(product.title);
            Child<Sprite>("Product/Icon").SpriteName = product.iconName;
        }
        Bind("CloseButton", Close);
        Bind("BuyButton", () => Confirm(buy, key));
    }

    private void Confirm(float buy, string key)
    {
        // Reads the balance afresh, as the one shown dates from the opening of the panel.
        if (PlayerInfo.Instance.amountOfBramblets < buy)
        {
            UIScreenController.Instance.QueueErrorMessageSlidein("你的棘莓币不够！");
            return;
        }

        Close();
        InAppManager.Instance.PayWithBramblets(key, (int)buy);
    }
}
