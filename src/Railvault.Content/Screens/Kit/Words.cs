using Railvault.Core;

namespace Railvault.Content.Screens;

/// <summary>A text for a template: a text id, or a string as it stands.</summary>
public readonly record struct Words(string Text)
{
    public static implicit operator Words(string text) => new(text);

    public static implicit operator Words(StringID id) => new(Strings.Get(id));
}
