namespace Railvault.Content.Screens;

/// <summary>A coloured plate across a popup, with room for a character on the left and what it says on the right.</summary>
internal sealed class SpeakerBanner
{
    private const float Height = 128;
    private const float BlurbWidth = 132;

    public SpeakerBanner(Color tone)
    {
        Blurb = Kit.Column(2, Headline, Subtitle).At(50, 0);
        Plate = Kit.Plate(tone, PopupFrame.ContentWidth, Height, Kit.Rays(116, Color.White.WithAlpha(0.5f)).At(-68, 2), Stage, Blurb);
    }

    public Node Stage { get; } = new Node("Stage").At(-68, -56).Scaled(10.5f);
    public Label Headline { get; } = Kit.TextBox("", BlurbWidth, 48, TextStyle.Title);
    public Label Subtitle { get; } = Kit.TextBox("", BlurbWidth, 46, TextStyle.Caption.Sized(12));
    public Node Blurb { get; }
    public Node Plate { get; }
}
