namespace Railvault.Shop;

/// <summary>How the server wants this player's purchases confirmed and paid. The members are its own, and so are their numbers.</summary>
public sealed class ThirdPaymentStruct
{
    public const int TextMessage = 0;
    public const int Alipay = 31;
    public const int WeChat = 79;

    /// <summary>1: a short balance opens the confirmation, and not the quick buy.</summary>
    public int coinEmpty = 1;

    /// <summary>1: an offer for money is confirmed before it is paid.</summary>
    public int gameover = 2;

    /// <summary>1: with the chooser, the restore unlock is confirmed too.</summary>
    public int saleProducts;

    /// <summary>1: with the chooser, the keys for a revive are confirmed too.</summary>
    public int revive;

    /// <summary>2: the confirmation is the payment-method chooser.</summary>
    public int confirmType = 1;

    /// <summary>The methods that the chooser offers.</summary>
    public List<int> payType = [];
    public float discount = 1;

    public static bool IsKnown(int method) => method is TextMessage or Alipay or WeChat;

    public bool ConfirmsOffers => gameover == 1;
    public bool UsesChooser => confirmType == 2;
}
