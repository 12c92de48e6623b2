using Railvault.Online;

namespace Railvault.Events;

/// <summary>
/// The names, chances and picture of the collect activity's parts. The picture is a sheet of the four parts, two by two in their order,
/// downloaded from the address that the activity list names.
/// </summary>
public sealed class CollectActivityAssets
{
    public static CollectActivityAssets Instance => App.Get<CollectActivityAssets>();

    public List<CollectModelItem> CollectModelList { get; } = [];

    /// <summary>The sheet of the four parts; null until it has loaded.</summary>
    public Texture? CollectAssetPic { get; set; }

    /// <summary>The activity's icon, which is the sheet too.</summary>
    public Texture? CollectPopupIcon => CollectAssetPic;

    public Texture? CollectTipPic { get; set; }
    public string CollectActivityTitle { get; set; } = "";

    /// <summary>Where the activity's pictures are to be had.</summary>
    public string AssetsUrl { get; set; } = "";

    /// <summary>Raised once the sheet has loaded.</summary>
    public Action? PictureLoaded { get; set; }

    /// <summary>Where part <paramref name="kind"/> lies on the sheet.</summary>
    public static (Vector2 Min, Vector2 Max) PartOnSheet(int kind) =>
        (new(kind % 2 * 0.5f, kind / 2 * 0.5f), new(kind % 2 * 0.5f + 0.5f, kind / 2 * 0.5f + 0.5f));

    public void StartLoadMainCacheAssets()
    {
        if (AssetsUrl == "")
            return;
        App.StartRoutine(
            RemotePicture.Load(
                AssetsUrl,
                "downLoad collect assets",
                picture =>
                {
                    CollectAssetPic = picture;
                    CollectTipPic = picture;
                    PictureLoaded?.Invoke();
                    // The parts on the track wear the picture from now on.
                    ActivityDataManager.instance.collectActivityCheckSpawnHandler?.Invoke();
                }
            )
        );
    }
}

/// <param name="CollectProbability">In ten-thousandths.</param>
public sealed record CollectModelItem(string CollectModelName, float CollectProbability, int CollectId = 0);
