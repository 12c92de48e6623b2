namespace Railvault.Content.Boards;

/// <summary>The look of one board: a deck, the picture on it and what is built onto it.</summary>
internal sealed class BoardDesign
{
    /// <param name="name">The catalog's model name.</param>
    /// <param name="deck">The plank's shape.</param>
    /// <param name="rim">The colour of the plank's edge.</param>
    /// <param name="glow">The colour of its hover pods and of the wake that it leaves.</param>
    /// <param name="paint">Paints the plank.</param>
    /// <param name="ornament">Adds everything else.</param>
    public BoardDesign(string name, Deck deck, int rim, int glow, Action<DeckArt> paint, Action<MeshBuilder> ornament)
    {
        (Name, Deck, Glow) = (name, deck, glow);
        Picture = DeckArt.MakeTexture(name, deck, paint);
        Mesh = MeshBuilder.Make(
            name,
            new Smoothness(0.085f),
            b =>
            {
                deck.Build(b, rim, Paint.Gloss(rim));
                b.HoverPods(deck, glow);
                using (b.FootTint(0.22f))
                    ornament(b);
            }
        );
    }

    public string Name { get; }

    public Deck Deck { get; }

    public int Glow { get; }

    public Texture Picture { get; }

    public Mesh Mesh { get; }
}
