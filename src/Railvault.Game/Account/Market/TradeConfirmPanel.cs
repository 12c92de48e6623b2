namespace Railvault.Account;

/// <summary>Asks before a trade of the market. Its arguments are the row and what to do once the player agrees.</summary>
public sealed class TradeConfirmPanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        if (args is not [ShopData data, Action trade])
        {
            Close();
            return;
        }

        Child<Sprite>("Product/Icon").SpriteName = data.Date_sprite;
        Child<Label>("ProductText").Text = data.Data_name;
        Child<Label>("GiveText").SetNumber(data.Data_count);
        Child<Sprite>("GiveIcon").SpriteName = data.Date_countsprite;
        Child<Label>("GetText").SetNumber(data.Data_getcount);
        Child<Sprite>("GetIcon").SpriteName = data.Date_sprite;
        Bind("CloseButton", Close);
        Bind(
            "TradeButton",
            () =>
            {
                Close();
                trade();
            }
        );
    }
}
