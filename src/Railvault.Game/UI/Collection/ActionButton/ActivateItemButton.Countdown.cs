/*
 * Keeps the time left of an offer on the button's second line, for looks that count down. Evaluate
 * calls RestartCountdown, which puts back the last text and forces a new reading; from then on
 * Update refreshes the line. TimeLeft chooses the clock by the kind of offer, and
 * ExpireTimeLabelFormat words the result to match.
 */
using Railvault.Events;
using Railvault.Shop;

namespace Railvault.UI.Collection;

// The button's second line, while it tells how long an offer lasts.
public sealed partial class ActivateItemButton
{
    private const int DefaultBoxOfferEnd = 20150719;

    /// <summary>
    /// Set by ReloadButton and not cleared again, so such a button shows no countdown from then on.
    /// </summary>
    private bool hidesTimeLeft;
    /// <summary>
    /// The whole seconds last written. -1 equals no time that is still running, so it forces the
    /// next write.
    /// </summary>
    private long _totalSeconds = -1;

    /// <summary>The line's last text, which stays when the time has run out, and the item that it was about.</summary>
    private (Enum? Item, string Text) countdown = (null, "");

    private Enum ShownItem => IsForBoards ? _boardType : currentlyShownModelType;

    private bool IsEventItem =>
        IsForBoards
            ? _shouldShowEventIndicatorsForBoards || _shouldShowEventIndicatorsForBuyLimitedBoardsEvent
            : _shouldShowEventIndicatorsForCharacters || _shouldShowEvent2IndicatorsForCharacters;

    private bool IsFeaturedInBox =>
        BoxOffers.AreOn && (IsForBoards ? BoxOffers.IsFeatured(_boardType) : BoxOffers.IsFeatured(currentlyShownModelType));

    private bool TakesTurnsInBox => IsForBoards ? BoxOffers.TakesTurns(_boardType) : BoxOffers.TakesTurns(currentlyShownModelType);

    protected override void Update() => RefreshCountdown();

    private static DateTime BoxOfferEnd() => DiscountButton.ChangeToDateTime(Online.GetValue("fb_end_time", DefaultBoxOfferEnd));

    private void RestartCountdown()
    {
        if (!Look.CountsDown || hidesTimeLeft)
            return;
        // The old text is kept only for the same item; another item must not show its
        // predecessor's time.
        if (!ShownItem.Equals(countdown.Item))
            countdown = (ShownItem, "");
        _totalSeconds = -1;
        face.ShowNote(countdown.Text);
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        if (!Look.CountsDown || hidesTimeLeft)
            return;
        var left = TimeLeft();
        // Update runs often, but 59.9 and 59.1 seconds both cut to 59 and are written once.
        if (left <= TimeSpan.Zero || (long)left.TotalSeconds == _totalSeconds)
            return;
        _totalSeconds = (long)left.TotalSeconds;
        face.ShowNote(countdown.Text = ExpireTimeLabelFormat(left));
    }

    private TimeSpan TimeLeft()
    {
        if (IsEventItem)
            return TimeSpan.FromSeconds(
                IsForBoards || _shouldShowEventIndicatorsForCharacters
                    ? Events.TimeLeftInSeconds()
                    : CharactersAdManager.TimeLeftInSeconds()
            );
        // A box that takes turns ends at the next midnight: at 22:30 there is an hour and a half
        // left.
        if (IsFeaturedInBox)
            return (TakesTurnsInBox ? App.Now.Date.AddDays(1) : BoxOfferEnd()) - App.Now;
        return IsForBoards ? Player.BoardExpirationTimespan(_boardType) : Player.CharacterExpirationTimespan(currentlyShownModelType);
    }

    private string ExpireTimeLabelFormat(TimeSpan left)
    {
        var withDays = $"{left.Days} {Strings.Get(StringID.DAILY_CHALLENGE_DAY)} {Countdown.Clock(left)}";
        if (IsFeaturedInBox && !TakesTurnsInBox)
            return $"{withDays} {Strings.Get(StringID.TIME_RETURN)}";
        return IsFeaturedInBox || IsEventItem ? $"{Countdown.Hours(left)} {Strings.Get(StringID.ITEM_HUNT_LEFT)}" : withDays;
    }
}
