namespace Railvault.Run;

/// <summary>A pickup that shows one capital letter, or hides when it has none to show.</summary>
public abstract class LetterPickup : PickupEffect
{
    public const char NoLetter = '\0';

    /// <summary>Makes the picture of a letter from A to Z.</summary>
    public required Func<char, Node> buildLetter;

    private readonly Dictionary<char, Node> pictures = [];

    /// <summary>The letter shown; <see cref="NoLetter"/> when none.</summary>
    private char _letterChar;

    /// <summary>
    /// Setting a letter shows its picture and the pickup; a letter that is no capital from A to Z keeps the picture shown before it.
    /// </summary>
    public char Letter
    {
        get => _letterChar;
        protected set
        {
            _letterChar = value;
            var capital = char.ToUpperInvariant(value);
            if (char.IsAsciiLetterUpper(capital))
            {
                if (!pictures.ContainsKey(capital))
                    LetterMesh.Add(pictures[capital] = buildLetter(capital));
                foreach (var (pictured, picture) in pictures)
                    picture.ActiveSelf = pictured == capital;
            }
            SetVisible(value != NoLetter);
        }
    }

    /// <summary>What the runner touches; it takes touches only while a letter shows.</summary>
    public Volume pickupCollider => Node.Require<Volume>();

    /// <summary>Holds the pictures of the letters.</summary>
    public Node LetterMesh => Node.Require<PickupDefault>().meshRenderer;

    protected void Show(char letter) => Letter = letter;

    /// <summary>Shows or hides the pickup and whether it can be touched; the letter stays.</summary>
    protected void SetVisible(bool visible)
    {
        canPickup = visible;
        Node.Require<PickupDefault>().SetVisible(visible);
        pickupCollider.Enabled = visible;
    }
}
