namespace Railvault.Framework;

/// <summary>
/// The two looks of a button that stands where the server has not answered yet: a line that says so above a try-again button, or a
/// spinner while a request is out. The offline buttons of the fellows and the bars of the rankings each show themselves through one.
/// </summary>
public sealed class OfflineButtonLooks(Label connectionLabel, Label tryAgainText, Node tryAgainButton, Node spinner)
{
    public bool IsLoading { get; private set; }

    /// <summary>Shows the look that a button's own enumeration names, in which try-again is 0 and loading 1.</summary>
    public void Show<TState>(TState state)
        where TState : struct, Enum
    {
        switch (Convert.ToInt32(state, CultureInfo.InvariantCulture))
        {
            case 0:
                ShowTryAgain();
                break;
            case 1:
                ShowLoading();
                break;
            default:
                Log.Error($"No state found for {state}.");
                break;
        }
    }

    public void ShowTryAgain()
    {
        IsLoading = false;
        (tryAgainButton.ActiveSelf, spinner.ActiveSelf) = (true, false);
        tryAgainText.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_TRY);
        connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT);
    }

    public void ShowLoading()
    {
        IsLoading = true;
        (tryAgainButton.ActiveSelf, spinner.ActiveSelf) = (false, true);
        connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING);
    }
}
