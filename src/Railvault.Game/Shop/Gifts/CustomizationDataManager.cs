using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The server's gift packages, downloaded once a launch. A package is live while it is in its window and not yet bought.</summary>
public sealed partial class CustomizationDataManager
{
    public enum RewardType
    {
        Coins,
        Keys,
        Hoverboards,
        Headstarts,
        ScoreBooster,
    }

    public const string CUSTOMIZATION_GIFT_URL = "/game/gift";

    /// <summary>One carrier cannot charge the price of this type.</summary>
    private const int TenFenType = 3;

    /// <summary>The types too cheap or too dear for a text message, which are always paid from a wallet.</summary>
    public static readonly ImmutableArray<int> specialPackage = [6, 7, 8, 9, 10];

    private readonly List<CustomizationDataStruct> mData = [];

    public CustomizationDataManager() => Nimbro.getUserIdHandler += askCustomizationData;

    public static CustomizationDataManager instance => App.Get<CustomizationDataManager>();

    public DateTime serverTime { get; private set; }

    /// <summary>Empty on a device without a SIM card.</summary>
    public IReadOnlyList<CustomizationDataStruct> data => Nimbro.getSimCardType() == Nimbro.SIM_TYPE_UNKNOWN ? [] : mData;
    public IEnumerable<CustomizationDataStruct> LivePackages => data.Where(IsLive);

    /// <summary>The live packages that a shop row or the plain popup may sell.</summary>
    public IEnumerable<CustomizationDataStruct> ListedPackages =>
        LivePackages.Where(package => package.packageType != CustomizationDataStruct.PreviewType);

    public bool ShouldShowIcon => LivePackages.Any(package => package.ShowsIcon);

    /// <summary>Whether the player has seen the packages that are live. Setting it, to either value, says that they have.</summary>
    public bool HasShowInfo
    {
        get => LivePackages.FirstOrDefault()?.activityEndTime <= PlayerInfo.Instance.LastPackageEndTime;
        set
        {
            if (LivePackages.LastOrDefault() is { } last)
                PlayerInfo.Instance.LastPackageEndTime = last.activityEndTime;
        }
    }

    public static void Init() => _ = instance;

    /// <summary>Both the first and the last second count.</summary>
    public static bool isActivityInTime(CustomizationDataStruct? d) =>
        d is not null && d.activityStartTime <= App.Now && App.Now < d.activityEndTime.AddSeconds(1);

    public static bool canBuyCustomization(CustomizationDataStruct m) =>
        !(m.packageType == TenFenType && Nimbro.getSimCardType() == Nimbro.SIM_TYPE_TELECOM)
        && !PlayerInfo.Instance.customizationGetFlag.Contains(m.BoughtFlag);

    public static bool IsLive(CustomizationDataStruct package) => isActivityInTime(package) && canBuyCustomization(package);

    public void askCustomizationData()
    {
        Nimbro.getUserIdHandler -= askCustomizationData;
        App.StartRoutine(OnRequestCustomizationData());
    }

    public int getPayType() => LivePackages.FirstOrDefault()?.payType ?? 0;

    public float getDiscount() => LivePackages.FirstOrDefault()?.discount ?? 1;

    public bool anyCustomizationPackage() => LivePackages.Any();

    /// <summary>False when the player already has the character or board of the first live package.</summary>
    public bool ShouldShowCustomizeNewPopup()
    {
        if (LivePackages.FirstOrDefault() is not { } package)
            return false;
        if (EnumNames<Characters.CharacterType>.TryParse(package.characterName, out var character))
            return !PlayerInfo.Instance.IsCollectionComplete(character);
        return !EnumNames<Hoverboards.BoardType>.TryParse(package.boardName, out var board)
            || !PlayerInfo.Instance.isHoverboardUnlocked(board);
    }

    public bool ShouldShowIconInFrontUI() => ShouldShowCustomizeNewPopup() && ShouldShowIcon;

    public bool shouldShowPopupInFrontUI() => ListedPackages.Any(package => package.PopsUpInFront);

    public bool shouldShowPopupInGoverUI() => false;

    public TimeSpan GetTimeLeft() =>
        LivePackages.Select(package => package.activityEndTime - App.Now).FirstOrDefault(left => left > TimeSpan.Zero);

    /// <summary>Replaces the packages by those of a reply, as far as the first that cannot be read.</summary>
    public void LoadData(string replyText) => LoadData(SettingsEndpoints.Read(replyText));

    public void LoadData(Reply<System.Text.Json.JsonElement>? reply)
    {
        if (reply is null)
            return;

        mData.Clear();
        if (reply.code != 0)
            return;

        serverTime = CustomizationDataStruct.ConvertSecondsToDateTime((int)Math.Clamp(reply.systime ?? 0, 0, int.MaxValue));
        foreach (var json in LenientJson.Of(reply.data).Items())
        {
            if (CustomizationDataStruct.Read(json) is not { } package)
            {
                Log.Info($"Get customization gift exception: package {json.Int("id")} cannot be read");
                return;
            }

            mData.Add(package);
        }
    }

    private IEnumerator<Wait> OnRequestCustomizationData()
    {
        var request = new WWWObject(CUSTOMIZATION_GIFT_URL);
        yield return Wait.For(request.DownLoadData());
        if (request.wText?.Reply is { } reply)
            LoadData(reply);
        else
            Log.Info("www error Get customization gift: " + request.wText?.Detail);
    }
}
