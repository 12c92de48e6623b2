using Railvault.Events;

namespace Railvault.UI.Collection;

/// <summary>Three lines about the event or offer that the shown item belongs to.</summary>
public sealed class EventRibbon : Behaviour
{
    public required ImmutableArray<Label> ribbonLabels { get; init; }

    /// <summary>The server's lines; null unless it gives all three.</summary>
    public static string[]? OnlineLines =>
        RVEventsManagerController
            .GetStringFromOnlineSettingsWithKey(RVEventsManagerController.ONLINE_SETTING_EVENT_RIBBON_TEXT)
            .Split(';', StringSplitOptions.TrimEntries)
            is [{ Length: > 0 }, { Length: > 0 }, { Length: > 0 }, ..] lines
            ? lines
            : null;

    public void Hide() => Node.ActiveSelf = false;

    /// <param name="itemName">Fills the last line's placeholder.</param>
    public void Show(StringID first, StringID second, StringID third, string itemName = "")
    {
        Node.ActiveSelf = true;
        SetRibbonText(Strings.Get(first), Strings.Get(second), Strings.Get(third, itemName));
    }

    /// <summary>Writes the server's lines over the built-in ones, which stay where it gives none or a malformed one.</summary>
    /// <param name="namingLines">The lines, from 0, in which {0} stands for the item's name.</param>
    public void ApplyOnlineText(string screenName, string itemName, params ReadOnlySpan<int> namingLines)
    {
        if (OnlineLines is not { } lines)
            return;
        try
        {
            foreach (var line in namingLines)
                lines[line] = string.Format(CultureInfo.InvariantCulture, lines[line], itemName);
            SetRibbonText(lines[0], lines[1], lines[2]);
        }
        catch (FormatException exception)
        {
            Log.Error($"{screenName} Exception Message: {exception.Message}");
        }
    }

    private void SetRibbonText(string line1, string line2, string line3) =>
        (ribbonLabels[0].Text, ribbonLabels[1].Text, ribbonLabels[2].Text) = (line1, line2, line3);
}
