namespace Railvault.Framework;

// The queue of popups. One is on screen at a time: the head.
public sealed partial class UIScreenController
{
    private readonly List<PopupKey> _popupQueue = [];
    private bool _popupActive;
    private string? previousPopup;

    /// <summary>Counts the openings, so that a close can tell whether one of its listeners has already opened the next popup.</summary>
    private int popupsOpened;

    /// <summary>Raised on every attempt to open the next popup, also when none is left.</summary>
    public event Action? OnPopupShown;

    public event Action<string>? OnPopupClosed;
    public event Action? OnLastPopupClosed;

    /// <summary>Swallows the next <see cref="OnLastPopupClosed"/>.</summary>
    public bool ignoreLastPopupClosed { get; set; }

    /// <summary>The text for a popup that only shows a message.</summary>
    public string queuePopupMessageString { get; private set; } = "";

    /// <summary>Whether that message reports a success.</summary>
    public bool queuePopupMessageBool { get; private set; }

    /// <summary>What confirming the tips popup does.</summary>
    public Action? PublicTipsPopupOnSureBtn { get; set; }

    public bool isShowingPopup => _popupQueue.Count > 0;

    public bool HasPopupInQueue() => isShowingPopup;

    /// <summary>Whether that popup is on screen or waiting.</summary>
    public bool IsQueued(PopupKey name) => _popupQueue.Contains(name);

    public bool IsPopupQueueEmpty() => !isShowingPopup;

    /// <summary>The popup on screen; the default key when there is none.</summary>
    public PopupKey CurrentPopup => isShowingPopup ? _popupQueue[0] : default;

    /// <summary>The popup on screen; empty when there is none.</summary>
    public string GetCurrentPopupName() => isShowingPopup ? _popupQueue[0].Name : "";

    public string getTopPup() => GetCurrentPopupName();

    /// <summary>Shows a popup after those already waiting. A name queued twice is shown twice.</summary>
    /// <param name="addAtFirst">Puts it right behind the popup on screen instead.</param>
    public void QueuePopup(PopupKey name, bool addAtFirst = false)
    {
        messageHelper.DisableShowLabel();
        _popupQueue.Insert(addAtFirst && isShowingPopup ? 1 : _popupQueue.Count, name);
        if (!_popupActive)
            ActivateNextPopup();
    }

    public void QueuePopupWithMessResult(PopupKey name, string message, bool result)
    {
        queuePopupMessageString = message;
        queuePopupMessageBool = result;
        QueuePopup(name);
    }

    /// <summary>Shows a popup at once. The one on screen waits, hidden, and comes back afterwards.</summary>
    public void PushPopup(PopupKey name)
    {
        HidePopup(GetCurrentPopupName());
        _popupQueue.Insert(0, name);
        ActivateNextPopup();
    }

    /// <summary>Hides a popup without taking it off the queue.</summary>
    public void HidePopup(string name) => GetScreenFromCache(name)?.Hide();

    /// <summary>Closes the popup on screen, if any, and opens the next.</summary>
    public void ClosePopup()
    {
        ReportPageChange(previousPopup, previousScreem);
        if (!isShowingPopup)
            return;
        var closed = _popupQueue[0];
        _popupQueue.RemoveAt(0);
        HidePopup(closed);
        foreach (var screen in _cachedScreens.Values)
            screen.AfterPopupClosed();

        var openedBefore = popupsOpened;
        OnPopupClosed?.Invoke(closed);
        if (popupsOpened == openedBefore)
            MoveOnToNextPopup();

        if (EndsCelebration(closed))
            ResumeAfterCelebration();
        if (!isShowingPopup)
            RaiseLastPopupClosed();
    }

    /// <summary>Makes sure that the celebration comes now, interrupting any other popup.</summary>
    public void QueueMysteryBox()
    {
        if (!isShowingPopup)
            QueuePopup(UIScreens.MYSTERYBOX_POPUP);
        else if (GetCurrentPopupName() != UIScreens.MYSTERYBOX_POPUP)
            PushPopup(UIScreens.MYSTERYBOX_POPUP);
    }

    private void MoveOnToNextPopup()
    {
        _popupActive = false;
        if (!isShowingPopup)
            OnChangedScreen?.Invoke(GetTopScreenName() ?? "");
        if (!_popupActive)
            ActivateNextPopup();
    }

    private void ActivateNextPopup()
    {
        _popupActive = isShowingPopup;
        OnPopupShown?.Invoke();
        ActivateAnchors(!isShowingPopup);
        EnableScreenBackKey(!isShowingPopup);
        if (isShowingPopup)
            OpenPopup(_popupQueue[0]);
    }

    private void OpenPopup(PopupKey name)
    {
        var opening = ++popupsOpened;
        ReportPageChange(previousScreem, name);
        previousPopup = name;
        if (LoadToCache(name, POPUP_RESOURCE_PATH, popupAnchor) is not { } popup)
        {
            // Left at the head it would hold up every later popup, and whoever waits for it to close.
            ClosePopup();
            return;
        }
        if (!IsStillOpening(name, opening))
        {
            if (GetCurrentPopupName() != name)
                popup.Hide();
            return;
        }
        if (name == UIScreens.MYSTERYBOX_POPUP)
            MakeWayForCelebration();
        popup.Show();
        BackBtnBehaviourAndroid.AttachToPopup(popup, name);
        if (IsStillOpening(name, opening))
            OnChangedScreen?.Invoke(name);
    }

    /// <summary>A popup may close itself, or be covered by another, from inside its own set-up.</summary>
    private bool IsStillOpening(PopupKey name, int opening) => popupsOpened == opening && GetCurrentPopupName() == name;

    private void MakeWayForCelebration() => TopScreen?.MakeWayForCelebration();

    /// <summary>The receipt of a purchase counts as part of the celebration that it follows.</summary>
    private bool EndsCelebration(string closed) =>
        closed == UIScreens.PURCHASESUCCESS_POPUP
        || (closed == UIScreens.MYSTERYBOX_POPUP && GetCurrentPopupName() != UIScreens.PURCHASESUCCESS_POPUP);

    private void ResumeAfterCelebration() => TopScreen?.ShowAfterCelebration();

    private void RaiseLastPopupClosed()
    {
        if (OnLastPopupClosed is null)
            return;
        if (ignoreLastPopupClosed)
            ignoreLastPopupClosed = false;
        else
            OnLastPopupClosed();
    }

    /// <summary>The screens' models rest while a popup is up.</summary>
    private void ActivateAnchors(bool active) => host.ActivateMenuModels(active, GetTopScreenName());
}
