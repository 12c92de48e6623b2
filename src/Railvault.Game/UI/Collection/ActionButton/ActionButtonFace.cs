/*
 * Turns an ActionLook into the state of the button's widgets: touch, tint, caption, two sprites
 * and a note, where an empty string hides a sprite or the note.
 */
namespace Railvault.UI.Collection;

/// <summary>The widgets of the action button, and the sprites that its looks choose from.</summary>
public sealed class ActionButtonFace
{
    private const float TintSeconds = 0.05f;

    public required HitArea Touch { get; init; }
    public required Widget Fill { get; init; }
    public required Sprite Icon { get; init; }
    public required Label Caption { get; init; }
    public required Sprite Currency { get; init; }
    public required Label Note { get; init; }
    public required IReadOnlyDictionary<ActionLook.Scheme, Color> Tones { get; init; }
    public required Sprites Icons { get; init; }

    public void Show(ActionLook look)
    {
        // Tones needs an entry for each scheme that is shown, as the lookup throws on a missing
        // key.
        Touch.Enabled = look.IsPressable;
        Tween.Tint(Fill, Tones[look.Colors], TintSeconds);
        Caption.Text = look.Caption;
        Show(Icon, look.Icon);
        Show(Currency, look.Currency);
        ShowNote(look.Note);
    }

    /// <summary>
    /// Changes the second line alone, leaving the tint, caption and sprites as the last look set
    /// them.
    /// </summary>
    public void ShowNote(string text) => (Note.Text, Note.Node.ActiveSelf) = (text, text != "");

    private static void Show(Sprite sprite, string name) => (sprite.SpriteName, sprite.Node.ActiveSelf) = (name, name != "");

    public sealed record Sprites(string Coin, string Key, string Gift, string Tick, string Missions, string Box, string SuperBox);
}
