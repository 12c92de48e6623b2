/*
 * Carries a winner's contact data from entry to sending, and shows three other notices of the
 * weekly challenge. The entry popup stores phone, name and address on the shared ChallengeManager
 * and queues the check popup, which reads them back and sends them. The kind of prize travels
 * apart from them, in LotteryManager's award queue: the check popup takes it out when shown and
 * puts it back if the player returns to the entries. The prize, announcement and rank-rise popups
 * work from what ChallengeManager holds when they are used.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// Asks a winner of a real prize for a phone number, a name and an address. What the fields show before anything is typed is only a
/// hint, never an entry.
/// </summary>
public sealed class PhoneNumberPopup : UIScreen
{
    private const int PhoneDigits = 11;

    public required TextField phoneNumber { get; init; }
    public required TextField name { get; init; }
    public required TextField address { get; init; }
    public required Node errorTipsPanel { get; init; }

    public override void Show()
    {
        base.Show();
        errorTipsPanel.ActiveSelf = false;
    }

    /// <summary>Eleven digits, 0 to 9, once the blanks around them are gone.</summary>
    public static bool CheckPhoneNum(string text) =>
        text.Trim() is var digits && digits.Length == PhoneDigits && digits.All(char.IsAsciiDigit);

    public void OnClick()
    {
        // Trimming first makes an entry of blanks count as empty, and keeps stray blanks out of
        // what is stored and sent.
        var (phone, who, where) = (phoneNumber.Text.Trim(), name.Text.Trim(), address.Text.Trim());
        // Ten digits, or eleven with a dash among them, end here: the tips appear, the popup stays
        // open and nothing is stored.
        if (!CheckPhoneNum(phone) || who == "" || where == "")
        {
            errorTipsPanel.ActiveSelf = true;
            return;
        }
        // Stored before the check popup is queued, because its Show fills the labels from these
        // three properties.
        var challenge = ChallengeManager.Instance;
        (challenge.phoneNumForSubmit, challenge.nameForSubmit, challenge.addressForSubmit) = (phone, who, where);
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.CHALLECHECKPOPUP);
    }

    public void OnErrorTipsBtn() => errorTipsPanel.ActiveSelf = false;
}

/// <summary>Shows the winner's contact data once more before it is sent.</summary>
public sealed class ChallengeCheckPopup : UIScreen
{
    /// <summary>
    /// The kind of prize being claimed, held here between Show, which takes it off the queue, and
    /// the sending or the return to the entries.
    /// </summary>
    private int awardType;

    public required Label phoneNumber { get; init; }
    public required Label name { get; init; }
    public required Label address { get; init; }

    public override void Show()
    {
        base.Show();
        var challenge = ChallengeManager.Instance;
        // Removing before adding keeps one subscription however often Show runs. With two, a
        // single back key would run OnCloseBtn twice and queue the prize's kind twice.
        challenge.challengeCheckPopupBackBtn -= OnCloseBtn;
        challenge.challengeCheckPopupBackBtn += OnCloseBtn;
        if (LotteryManager.Instance.award.TryDequeue(out var queued))
            awardType = queued;
        phoneNumber.Text = Strings.Get(StringID.CHALLENGE_CHECK_INFORMATION_PHONENUM, challenge.phoneNumForSubmit);
        name.Text = Strings.Get(StringID.CHALLENGE_CHECK_INFORMATION_NAME, challenge.nameForSubmit);
        address.Text = Strings.Get(StringID.CHALLENGE_CHECK_INFORMATION_ADDRESS, challenge.addressForSubmit);
    }

    public void OnSureBtn()
    {
        var challenge = ChallengeManager.Instance;
        // Sending leaves HasReward as it is. RealRankResultButton.OnContactSent clears it, and
        // only for the challenge's own kind, 3.
        NoticeOnlineSetting.instance.SendPhoneNumber(
            challenge.phoneNumForSubmit,
            challenge.nameForSubmit,
            challenge.addressForSubmit,
            awardType
        );
        challenge.challengeCheckPopupBackBtn -= OnCloseBtn;
        UIScreenController.Instance.ClosePopup();
    }

    /// <summary>Back to the entries, with the prize's kind kept for the next confirmation.</summary>
    public void OnCloseBtn()
    {
        ChallengeManager.Instance.challengeCheckPopupBackBtn -= OnCloseBtn;
        // Show has already taken the kind off the queue, so it must go back for the next check
        // popup to find it.
        LotteryManager.Instance.award.Enqueue(awardType);
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.PHONENUMBER_POPUP);
    }

    /// <summary>
    /// The key runs whatever is subscribed on the manager, which is OnCloseBtn from Show until
    /// either button is used. The answer is true even when nothing is subscribed.
    /// </summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        ChallengeManager.Instance.challengeCheckPopupBackBtn?.Invoke();
        return true;
    }
}

/// <summary>Tells the player that a prize of the challenge waits, and leads to the ranking.</summary>
public sealed class ChallengePrizePopup : UIScreen
{
    public void GoTOPrizeScreen()
    {
        var screens = UIScreenController.Instance;
        // A second click, once the popup is closed, fails the name check and so can't push the
        // ranking screen twice.
        if (!ChallengeManager.Instance.HasReward || screens.GetCurrentPopupName() != UIScreens.CHALLENGEPRIZE_POPUP)
            return;
        screens.ClosePopup();
        screens.PushScreen(UIScreens.REALRANK_SCREEN);
    }
}

/// <summary>The challenge's announcement, as the front screen offers it.</summary>
public sealed class RealprizePopup : UIScreen
{
    public required Label mainTitle { get; init; }
    public required Label mainContentLable { get; init; }

    /// <summary>
    /// Queues the announcement only for a week with prizes; a plain high-score ranking gets none.
    /// PopType is not looked at here.
    /// </summary>
    public static void ShowIfNeeded()
    {
        if (
            ChallengeManager.Instance.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity
            && !FrontScreenNotes.shared.isChallengeTipShowing
        )
            UIScreenController.Instance.QueuePopup(UIScreens.REALPRIZE_POPUP);
    }

    public override void Show()
    {
        base.Show();
        var challenge = ChallengeManager.Instance;
        // The built-in texts stand in while there is no connection or no ranking. Otherwise the
        // announcement is shown as loaded, even where the server's missing title became an empty
        // string.
        if (!challenge.IsNetworkConnected || !challenge.HasChallenge)
            (mainTitle.Text, mainContentLable.Text) = (
                Strings.Get(StringID.REALPRIZE_ACTIVITY_TITLE),
                Strings.Get(StringID.REALPRIZE_ACTIVITY_CONTENT)
            );
        else
            (mainTitle.Text, mainContentLable.Text) = (challenge.ChallengeAnnouncement.Title, challenge.ChallengeAnnouncement.Content);
    }

    public void GoToChallengePrizeScreen() => UIScreenController.Instance.ClosePopup();
}

/// <summary>How many places the last run gained; each rise is shown once.</summary>
public sealed class RankRaisePopup : UIScreen
{
    /// <summary>
    /// Opens the colour markup around the number of places gained; ENDCOLOR closes it.
    /// </summary>
    private const string RANKCOLOR = "[F9CA4A]";
    private const string ENDCOLOR = "[-]";

    public required Label _newRank { get; init; }
    public required Label _rankRaise { get; init; }
    public required Label _score { get; init; }

    public override void Show()
    {
        base.Show();
        var board = ChallengeManager.Instance.ChallengeLeaderboard;
        _newRank.Text = board.Me.Rank.ToString(CultureInfo.InvariantCulture);
        _rankRaise.Text = Strings.Get(StringID.RANKRAISE_TITLE, RANKCOLOR, board.CurrentRise, ENDCOLOR);
        _score.Text = PlayerInfo.Instance.highestScore.ToString("N0", CultureInfo.InvariantCulture);
        // Cleared only after the label has read it. LoadRankData writes the rise only when the
        // rank improves, as from 12 to 7, which gives 5, so without this the 5 would outlast later
        // loads that bring no rise.
        board.CurrentRise = 0;
    }

    public void OnClick() => UIScreenController.Instance.ClosePopup();
}
