namespace Railvault.Framework;

/// <summary>
/// What the front screen is told by the platform and the features below it, which may speak while it is closed; it reads these as it
/// shows. The front screen's own <c>shared</c> is this record.
/// </summary>
public sealed class FrontScreenNotes
{
    /// <summary>No automatic backup has answered yet.</summary>
    public const int NoBackupResult = -1;

    /// <summary>The platform is showing its competition tip, and the arrival popups hold back.</summary>
    public bool isChallengeTipShowing;

    /// <summary>A target of the score activity was reached, which lights the activity button's dot.</summary>
    public bool needToShowScoreActivityGreenIcon;

    /// <summary>The result of the automatic backup has been announced, here or elsewhere.</summary>
    public bool hasSlidedInSaveRestoreData;

    /// <summary>How the automatic backup went: 0 for a success.</summary>
    public int saveRestoreDataResultCode = NoBackupResult;

    public static FrontScreenNotes shared => App.Get<FrontScreenNotes>();
}
