namespace Railvault.Run;

/// <summary>
/// The account layer's panels over the run, as the run drives them: the main menu over the top menu, and the in-run panel with
/// the Ultimate meter. Start-up installs the account layer's as each App is made.
/// </summary>
public interface IRunPanels
{
    public static IRunPanels Instance => App.Require<IRunPanels>();

    /// <summary>The account layer's screen type is the landscape one.</summary>
    bool IsLandscape { get; }

    /// <summary>The coins of the run are drawn as eggs, in the mode of that look.</summary>
    bool DrawsCoinsAsEggs { get; }

    /// <summary>Makes the main menu exist without showing it, in portrait.</summary>
    void PrepareMainMenu();

    void OpenMainMenu();

    /// <summary>Shows or hides the main menu that is open, if any.</summary>
    void ShowMainMenu(bool isShown);

    /// <summary>Opens the in-run panel afresh, as each intro does.</summary>
    void ReopenRunPanel();

    void CloseRunPanel();

    /// <summary>Tells whether the Ultimate meter is full, and sets it off on its first double tap once the slider is full too.</summary>
    bool TryUseUltimate();
}
