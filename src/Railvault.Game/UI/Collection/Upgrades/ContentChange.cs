using Railvault.Catalog;
using Railvault.Events;

namespace Railvault.UI.Collection;

/// <summary>
/// The part of an upgrade row that folds out. It appears once the row has opened and goes as soon as it starts to close. The mystery
/// box's row is held open during the jackpot event.
/// </summary>
public sealed class ContentChange : Behaviour
{
    private bool _hasInited;
    private bool _wasForceOpened;

    public required Label descriptionText { get; init; }

    /// <summary>Shown while the row is folded in.</summary>
    public required Node openButton { get; init; }

    /// <summary>The buy button.</summary>
    public Node? button { get; set; }

    public Node? descriptionButton { get; set; }

    /// <summary>The fold's animation, which plays forward to open.</summary>
    public IReadOnlyList<Tween> tweens { get; init; } = [];

    public TableElementAlwaysVisible? tableElement { get; init; }

    /// <summary>
    /// Tells the row that a fold it didn't ask for has started. It answers as for a click, with <see cref="FoldClicked"/>.
    /// </summary>
    public Action? AnimationStarted { get; set; }

    public PowerupType powerupType { get; set; }
    public bool foldedOut { get; set; }

    private bool MustBeOpen =>
        powerupType == PowerupType.mysterybox
        && (RVEventsManagerController.IsJackpotEvent || CharactersAdManager.ActiveEventType() == RVEventType.BiggerJackpot);

    protected override void OnEnabled()
    {
        if (_hasInited)
            Refresh();
    }

    protected override void OnStarted()
    {
        button?.GetInChildren<Label>()?.Text = Strings.Get(StringID.UI_COINBOX_BUY_TITLE);
        descriptionButton?.GetInChildren<Label>()?.Text = Strings.Get(StringID.UI_COINBOX_DESCRIPTION_TITLE);
        _hasInited = true;
        Refresh();
    }

    /// <summary>Called as the fold's animation starts.</summary>
    public void FoldClicked()
    {
        foldedOut = !foldedOut;
        if (!foldedOut)
            ContentActivation(false);
    }

    /// <summary>Called as the fold's animation ends.</summary>
    public void TriggerContent() => ContentActivation(foldedOut);

    public void ContentActivation(bool shown)
    {
        descriptionText.Node.ActiveSelf = shown;
        button?.ActiveSelf = shown;
        descriptionButton?.ActiveSelf = shown;
        openButton.ActiveSelf = !shown;
    }

    public void ForceExpandContent(bool expand)
    {
        _wasForceOpened = expand;
        if (foldedOut == expand)
            return;
        PlayFold(expand);
        AnimationStarted?.Invoke();
    }

    internal void PlayFold(bool open)
    {
        tableElement?.ToggleButtonScale();
        foreach (var tween in tweens)
        {
            if (open)
                tween.PlayForward();
            else
                tween.PlayBackward();
        }
    }

    private void Refresh()
    {
        ContentActivation(foldedOut);
        if (MustBeOpen ? !foldedOut : _wasForceOpened)
            ForceExpandContent(MustBeOpen);
    }
}
