namespace Railvault.Powerups;

/// <summary>A pickup that shows one capital letter, or hides when it has none to show.</summary>
public abstract class LetterPickup : PickupEffect
{
    public const char NoLetter = '\0';

    /// <summary>Makes the picture of a letter from A to Z.</summary>
    public required Func<char, Node> buildLetter;

    private readonly Dictionary<char, Node> pictures = [];

    public char Letter { get; private set; }

    protected void Show(char letter)
    {
        Letter = letter;
        canPickup = letter != NoLetter;
        var presenter = Node.Require<PickupDefault>();
        presenter.SetVisible(canPickup);
        Node.Require<Volume>().Enabled = canPickup;

        var capital = char.ToUpperInvariant(letter);
        if (!char.IsAsciiLetterUpper(capital))
            return;
        if (!pictures.ContainsKey(capital))
            presenter.meshRenderer.Add(pictures[capital] = buildLetter(capital));
        foreach (var (pictured, picture) in pictures)
            picture.ActiveSelf = pictured == capital;
    }
}
