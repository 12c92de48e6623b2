namespace Railvault.Core;

/// <summary>Chance for what is only seen or heard. It is kept apart from the game's, so a blink never changes the track ahead.</summary>
internal sealed class Dice
{
    private readonly RandomSource source = new(seed: 7);

    public static RandomSource Cosmetic => App.Get<Dice>().source;
}
