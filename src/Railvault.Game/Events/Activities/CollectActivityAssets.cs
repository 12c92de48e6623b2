namespace Railvault.Events;

/// <summary>The names, chances and picture of the collect activity's models. This edition downloads none.</summary>
public sealed class CollectActivityAssets
{
    public static CollectActivityAssets Instance => App.Get<CollectActivityAssets>();

    public List<CollectModelItem> CollectModelList { get; } = [];
    public Texture? CollectAssetPic { get; set; }
    public Texture? CollectTipPic { get; set; }
    public string CollectActivityTitle { get; set; } = "";

    /// <summary>Where the activity's pictures are to be had.</summary>
    public string AssetsUrl { get; set; } = "";
}

/// <param name="CollectProbability">In ten-thousandths.</param>
public sealed record CollectModelItem(string CollectModelName, int CollectProbability, int CollectId = 0);
