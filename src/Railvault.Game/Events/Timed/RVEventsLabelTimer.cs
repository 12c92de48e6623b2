namespace Railvault.Events;

/// <summary>Keeps the label on its node saying how many whole hours, or in the last hour minutes, the timed event still runs.</summary>
public class RVEventsLabelTimer : Behaviour
{
    /// <summary>In seconds of game time.</summary>
    public float _timespanToRefreshTimeLabel { get; init; } = 1;

    /// <summary>The label to write; the one on this node when the template names none.</summary>
    public Label? _thisLabel { get; set; }

    protected virtual long SecondsLeft => RVEventsManagerController.instance.TimeLeftInSeconds();

    public static string Describe(long seconds)
    {
        var left = TimeSpan.FromSeconds(seconds);
        var (count, unit) =
            left.TotalHours < 1 ? (left.TotalMinutes, StringID.EVENTS_POPUP_BTN_MINS) : (left.TotalHours, StringID.EVENTS_POPUP_BTN_HOURS);
        return Strings.Get(StringID.EVENTS_POPUP_BTN_TIMELEFT, (long)count, Strings.Get(unit));
    }

    protected override void OnEnabled() => StartRoutine(ChangeEventBtnLabelText());

    private IEnumerator<Wait> ChangeEventBtnLabelText()
    {
        _thisLabel ??= Node.Get<Label>();
        if (_thisLabel is null)
        {
            Log.Error($"{GetType().Name} belongs on a label");
            yield break;
        }
        while (true)
        {
            // An end that has passed while the event still counts as running reads as none left, not as a negative count.
            _thisLabel.Text = Describe(Math.Max(0, SecondsLeft));
            yield return Wait.Seconds(_timespanToRefreshTimeLabel);
        }
    }
}

/// <summary>The same for the offer of a returning character.</summary>
public sealed class RVEventsLabelTimer2 : RVEventsLabelTimer
{
    protected override long SecondsLeft => CharactersAdManager.TimeLeftInSeconds();
}
