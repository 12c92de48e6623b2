using Railvault.Content.Art;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    public static SoundKey PopupSound => SoundKeys.UiOpen;

    private const float TitlePlateHeight = 36;

    /// <summary>The backdrop's faint pattern: position, size and tilt of each mark, which are chevrons and sparkles in turn.</summary>
    private static readonly ImmutableArray<(float X, float Y, float Size, float Tilt)> BackdropMarks =
    [
        (-128, 196, 22, 14),
        (132, 214, 20, 0),
        (104, 128, 26, -18),
        (-70, 140, 16, 0),
        (-140, 50, 24, -10),
        (20, 70, 22, 0),
        (138, -6, 20, 16),
        (-92, -40, 20, 0),
        (30, -84, 26, 8),
        (126, -130, 18, 0),
        (-136, -160, 24, -16),
        (-30, -190, 20, 0),
        (96, -224, 22, 12),
        (-108, -250, 16, 0),
    ];

    /// <summary>
    /// A card over a dimmed screen, as high as the column of <paramref name="content"/>, with a title plate and a close button on its
    /// upper edge. It springs in whenever it is shown and fades out when it is hidden.
    /// Content may be <see cref="PopupFrame.ContentWidth"/> wide.
    /// </summary>
    public static PopupFrame Popup(Words title, params ReadOnlySpan<Node> content)
    {
        var card = ColumnOn(Picture(Skin.Card), PopupFrame.CardWidth, gap: 10, new Insets(14, 30, 14, 19), content).Named("Card");
        // A title plate speaks in capitals, also when its words come from a table that writes them otherwise.
        var heading = OnBackground(
            "Title",
            Plate(Tone.Violet, 0, 0),
            Text(title, TextStyle.Title, 176).Also(label => label.Capitals = true),
            new(140, TitlePlateHeight),
            padding: 16
        );
        heading.Padding = heading.Padding with { Bottom = 2 * FaceLift };
        var close = CloseButton();
        card.Holding(heading.Pinned(Pivot.Top, 0, 2, card), close.Pinned(Pivot.TopRight, -9, -6, card)).With(new HitArea());
        card.PoppingIn().With(new Afterimage { EndScale = 0.85f }).With(new SoundWhenShown { SoundName = PopupSound });

        var shade = Shade();
        var frame = new PopupFrame
        {
            Shade = shade,
            Card = card,
            Heading = heading,
            Close = close,
        };
        return Make("Popup", frame).Holding(shade, card);
    }

    /// <summary>Dims everything behind it and shields it from the pointer. The world behind stands still while it shows.</summary>
    public static Sprite Shade(float opacity = 0.62f) =>
        Picture(Skin.White, color: Tone.Night.WithAlpha(opacity))
            .Named("Shade")
            .FillingScreen()
            .FadingIn()
            .With(new HitArea())
            .With(new WorldCover())
            .With(new Afterimage());

    /// <summary>
    /// A whole menu screen: the backdrop, a band for the balances, a title and a back button, with the content over them. The world
    /// behind stands still while it shows, as it does behind a popup's shade: a screen over the front screen hides it, once faded in.
    /// </summary>
    public static ScreenFrame Screen(Words title, params ReadOnlySpan<Node> content)
    {
        var (backdrop, heading, back) = (Backdrop().With(new WorldCover()), ScreenTitle(title), BackButton());
        var header = Band(Tone.Header, ScreenFrame.HeaderHeight).At(0, (Ui.Height - ScreenFrame.HeaderHeight) / 2);
        var body = Group("Body", content).SlidingIn(0, -14).FadingIn();
        var frame = new ScreenFrame
        {
            Backdrop = backdrop,
            Header = header,
            Title = heading.Label,
            Back = back,
            Body = body,
        };
        return Make("Screen", frame).Holding(backdrop, body, header, heading.At(0, ScreenFrame.TitleY), back.At(-135, ScreenFrame.TitleY));
    }

    /// <summary>Large golden letters between two sparkles.</summary>
    public static Captioned ScreenTitle(Words title)
    {
        // Every screen title is in capitals, whatever the case of its text, also one that a screen sets later from a server.
        var label = Text(title.Text.ToUpperInvariant(), TextStyle.Display, 200).Named("Title").Also(label => label.Capitals = true);
        var row = new Captioned { Axis = Axis.Horizontal, Label = label };
        return Arranged("Heading", row, [Box(12, 30, Sparkle(11).At(1, -8)), label, Box(12, 30, Sparkle(16, delay: 0.4f).At(0, 9))]);
    }

    /// <summary>The blue and violet ground of the menus. It fills the screen and shields the world from the pointer.</summary>
    public static Sprite Backdrop(Color? top = null, Color? bottom = null)
    {
        var backdrop = Picture(Skin.White, color: top ?? Tone.BackdropTop).Named("Backdrop").FillingScreen().With(new HitArea());
        backdrop.BottomColor = bottom ?? Tone.BackdropBottom;
        foreach (var (index, (x, y, size, tilt)) in BackdropMarks.Index())
        {
            // The pattern goes on to both sides, for landscape.
            for (var column = -1; column <= 1; column++)
            {
                var mark = Picture(index % 2 == 0 ? Skin.Chevron : Skin.Sparkle, size, size, Color.White.WithAlpha(0.09f));
                backdrop.Holding(mark.At(x + column * LandscapePlace.Wing, y).Tilted(tilt));
            }
        }
        return backdrop;
    }

    /// <summary>A strip with ink edges across the screen, wide enough for landscape.</summary>
    private static Sprite Band(Color color, float height) =>
        Picture(Skin.White, 2 * Ui.Height, height + 3, Tone.Ink)
            .Named("Band")
            .Holding(Picture(Skin.White, 2 * Ui.Height, height, color))
            .With(new HitArea());
}
