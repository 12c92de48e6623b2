using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// The screen of the platform's first activity: its days, title and description, and the gift button while the SDK says that its gift
/// may be collected. The gift itself is the result popup's, paid once a start of the game.
/// </summary>
public sealed class ActivityCenter : UIScreen
{
    public required Label acLimitedLabel { get; init; }
    public required Label acTitleLabel { get; init; }
    public required Label acContectLabel { get; init; }
    public required Node getGiftButton { get; init; }

    private bool _hasShowACAward;
    private bool _hasShowButton;
    private bool _hasInited;

    public override void Init()
    {
        base.Init();
        _hasInited = true;
        InitializeCoinbox();
    }

    public override void Show()
    {
        base.Show();
        var gift = NimbroActivity.acti.canget == 1;
        if (!_hasShowACAward && gift)
        {
            _hasShowACAward = true;
            ShowGiftPoppup();
        }
        // Offered at the first showing only.
        getGiftButton.ActiveSelf = gift && !_hasShowButton;
        if (getGiftButton.ActiveSelf)
            _hasShowButton = true;
        // Without a record of the platform's the screen keeps the words of its template.
        if (NimbroActivity.reward_listA is not [var shown, ..])
            return;
        acLimitedLabel.Text = $"{shown.startTime_Activity} - {shown.endTime_Activity}";
        acTitleLabel.Text = shown.title_Activity;
        acContectLabel.Text = shown.desc_Activity;
    }

    /// <summary>Flags the result popup for the next screen that pays out, once a start of the game.</summary>
    public static void ShowGiftPoppup()
    {
        var player = PlayerInfo.Instance;
        if (player.hasPayOutACResult)
            return;
        player.hasPayOutACResult = true;
        UIScreenController.QueueACResultPopup();
    }

    /// <summary>Whether the screen has been set up.</summary>
    public bool IsInited => _hasInited;
}
