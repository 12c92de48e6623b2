using Railvault.Core;

namespace Railvault.Content.Texts;

/// <summary>The text tables. Each line of one is <c>[ID] text</c>, with <c>\n</c> for a line break.</summary>
public static class Locales
{
    public static void Register(ResourceLibrary library) =>
        library.Add(Strings.ResourcePath(Strings.DefaultLanguage), () => GameContent.Files.Read("Texts/english_locale.txt"));
}
