/*
 * Decides whether the event ribbon shows on the game-over screen and fills its three lines.
 * SetUpEventUIElements compares the event's character with the player's current one and hands the
 * answer to ActivateEventRibbon. That writes the built-in texts first and then lets the online
 * lines replace them, both by way of SetRibbonText.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Profile;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

// The ribbon for a run with the character of the day.
public sealed partial class GameOverScreen
{
    public required Node eventRibbon { get; init; }

    /// <summary>Three lines; the last names the character.</summary>
    public required ImmutableArray<Label> ribbonLabels { get; init; }

    /// <summary>
    /// The pattern only names the result and matches even null; found alone chooses between the
    /// character and null.
    /// </summary>
    private static Characters.CharacterType? CharacterOfEvent =>
        RVEventsManagerController.GetEventElementType<Characters.CharacterType>(out var found) is var character && found ? character : null;

    public void SetUpEventUIElements() =>
        ActivateEventRibbon(
            RVEventsManagerController.ActiveEventType() == RVEventType.CharacterDay
                && CharacterOfEvent == PlayerInfo.Instance.currentCharacter
        );

    public void ActivateEventRibbon(bool active)
    {
        eventRibbon.ActiveSelf = active;
        if (!active)
            return;
        SetRibbonText(
            Strings.Get(StringID.EVENT_CHAR_RIBBON_TEXT_LINE_1),
            Strings.Get(StringID.EVENT_CHAR_RIBBON_TEXT_LINE_2),
            Strings.Get(StringID.EVENT_CHAR_RIBBON_TEXT_LINE_3)
        );
        // Needs at least three online lines and ignores further ones. If one of the three is
        // empty, SetRibbonText refuses the whole set and the built-in texts stay.
        if (EventRibbon.OnlineLines is [var first, var second, var third, ..])
            SetRibbonText(first, second, third);
    }

    public void SetRibbonText(string line1, string line2, string line3)
    {
        if (line1.Length == 0 || line2.Length == 0 || line3.Length == 0)
            return;
        // Without a known character the name is empty, so "{0}" simply drops out of the third
        // line.
        var name =
            CharacterOfEvent is { } character && Characters.characterData.TryGetValue(character, out var entry)
                ? Strings.Get(entry.name)
                : "";
        ribbonLabels[0].Text = line1;
        ribbonLabels[1].Text = line2;
        ribbonLabels[2].Text = line3.Replace("{0}", name);
    }
}
