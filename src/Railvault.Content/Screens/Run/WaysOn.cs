using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>The foot of the pause and game-over screens: the way back into a run, between two lesser ones.</summary>
internal static class WaysOn
{
    public static Stack Row(PlateButton left, PlateButton main, PlateButton right) => Kit.Row(7, left, main, right).At(0, -232);

    public static PlateButton Main(Words words) => Kit.Button(Tone.Go, words, 152, 58, Icons.Play);

    public static PlateButton Side(Color tone, string icon, Words caption) => Kit.Tile(tone, icon, caption, 68);

    public static PlateButton Home(Words caption) => Side(Tone.Neutral, Icons.Home, caption).Named("Home");
}
