using Railvault.Online;

namespace Railvault.Shop;

/// <summary>
/// Downloads the payment settings whenever the SDK reports the player. They are not saved: each launch starts with the defaults.
/// </summary>
public sealed class ThirdPaymentManager
{
    public const string URL = "/game/getGameConfirm";

    private readonly ThirdPaymentStruct mdata = new();

    public ThirdPaymentManager() => Nimbro.getUserIdHandler += DownLoadNow;

    public static ThirdPaymentManager instance => App.Get<ThirdPaymentManager>();

    /// <summary>Null, which asks for no confirmation at all, under the parental lock and without a SIM card.</summary>
    public ThirdPaymentStruct? thirdPayment =>
        ParentsModelManager.Instance.IsOn || Nimbro.getSimCardType() == Nimbro.SIM_TYPE_UNKNOWN ? null : mdata;

    public static void init() => _ = instance;

    public void DownLoadNow()
    {
        Nimbro.getUserIdHandler -= DownLoadNow;
        App.StartRoutine(DownLoadData());
    }

    /// <summary>Applies a reply member by member, as far as the first one that is missing or not a number.</summary>
    public void LoadData(string data) => LoadData(SettingsEndpoints.Read(data));

    public void LoadData(Reply<System.Text.Json.JsonElement>? reply)
    {
        if (reply?.code != 0)
        {
            Log.Error("no thirdPayment");
            return;
        }

        try
        {
            foreach (var settings in LenientJson.Of(reply.data).Items())
                Apply(settings);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Info("ThirdPaymentManager exception" + exception.Message);
        }
    }

    private static int Whole(LenientJson number) => int.Parse(number.ToString(), CultureInfo.InvariantCulture);

    private void Apply(LenientJson settings)
    {
        mdata.coinEmpty = Whole(settings.Member("coinEmpty"));
        mdata.gameover = Whole(settings.Member("gameover"));
        mdata.confirmType = Whole(settings.Member("confirmType"));
        mdata.discount = float.Parse(settings.Text("discount"), CultureInfo.InvariantCulture);
        mdata.saleProducts = Whole(settings.Member("saleProducts"));
        mdata.revive = Whole(settings.Member("revive"));
        if (mdata.UsesChooser && settings.Member("payType") is { IsList: true } methods)
            mdata.payType = [.. methods.Items().Select(Whole)];
    }

    private IEnumerator<Wait> DownLoadData()
    {
        var request = new WWWObject(URL);
        yield return Wait.For(request.DownLoadData());
        if (request.wText?.Reply is { } reply)
            LoadData(reply);
        else
            Log.Warning("OnlineSettings download failed: " + request.wText?.Detail);
        Nimbro.getUserIdHandler += DownLoadNow;
    }
}
