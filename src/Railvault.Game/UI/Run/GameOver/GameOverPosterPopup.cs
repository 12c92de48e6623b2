/*
 * Loads a promotion's picture from local storage and shows it in a popup. Enabling hides the
 * picture and starts a routine that reads the promotion's description, checks it, records its id
 * and decodes the file. A click reports that id, and closing drops the picture and refreshes the
 * promotion.
 */
using Railvault.Online;

namespace Railvault.UI.Run;

/// <summary>Shows the promotion picture that the platform has downloaded for the time after a run.</summary>
public sealed class GameOverPosterPopup : Behaviour
{
    public required Photo PosterAdTexture { get; init; }

    /// <summary>The promotion on show; empty when there is none.</summary>
    public string adID { get; private set; } = "";

    protected override void OnEnabled()
    {
        // Hidden until the routine has a picture, so that an earlier one doesn't show meanwhile.
        PosterAdTexture.Node.ActiveSelf = false;
        showGameOverPoster();
    }

    public void showGameOverPoster() => StartRoutine(showImageAd());

    public void ClosePopup()
    {
        PosterAdTexture.Picture = null;
        Nimbro.RefreshPromotionAd(Nimbro.M_AD_GAME_OVER_F);
        UIScreenController.Instance.ClosePopup();
    }

    public void onAdClicked()
    {
        Log.Info("OnAdClicked");
        Nimbro.PromotionClicked(Nimbro.M_AD_GAME_OVER_F, adID);
    }

    /// <summary>The name under which a promotion's picture is stored; null when the description would lead out of their folder.</summary>
    public static string? PictureFileName(string id, string iconAddress)
    {
        // Id "7" with icon "ads/spring.png" gives "7_spring.png". An icon without a slash is used
        // whole, because LastIndexOf returns -1 and the slice starts at 0.
        var name = $"{id}_{iconAddress[(iconAddress.LastIndexOf('/') + 1)..]}";
        // The id is joined on uncut, so separators in it are caught here as well.
        return name.Contains("..") || name.AsSpan().ContainsAny("/\\:\0") ? null : name;
    }

    private IEnumerator<Wait> showImageAd()
    {
        yield return Wait.Frame;
        // Cleared before the checks, so each early exit leaves no promotion to report.
        adID = "";
        if (!Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F) || Nimbro.GetPromotionInfo(Nimbro.M_AD_GAME_OVER_F) is not { Length: > 1 } description)
            yield break;
        var promotion = Json.ParseObject(description);
        // Unparsed JSON, a missing key and a value that isn't a string all fail these patterns.
        if (
            promotion?.GetValueOrDefault("id") is not string id
            || promotion.GetValueOrDefault("icon") is not string icon
            || PictureFileName(id, icon) is not { } file
        )
        {
            Log.Error("The game-over promotion is malformed: " + description);
            yield break;
        }
        adID = id;
        Nimbro.logADshow(id);
        PosterAdTexture.Picture = LoadPicture(Path.Combine(Globals.BaseAdUrl(), file));
        // A file that couldn't be read gives null and leaves the picture hidden.
        PosterAdTexture.Node.ActiveSelf = PosterAdTexture.Picture is not null;
    }

    private static Texture? LoadPicture(string path)
    {
        try
        {
            return Texture.Decode(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("www no file");
            return null;
        }
    }
}
