using Railvault.Content.Art;
using Railvault.Social;

namespace Railvault.Content.Screens;

/// <summary>
/// The picture that a share sends, drawn off the screen: the capture on a white mount over a sky-to-dusk backdrop, the logo over the
/// mount's top edge and the train badge at its foot; or, for a card that is not on the screen, the capture alone.
/// </summary>
public static class ShareComposition
{
    private static readonly Color Sky = Color.Hex(0x3F9CF8);
    private static readonly Color Dusk = Color.Hex(0x6A3CC8);

    public static Node Build()
    {
        var backdrop = Kit.Picture(Skin.White, color: Sky).Named("Backdrop");
        backdrop.BottomColor = Dusk;
        var rays = Kit.Picture(Skin.Rays, color: Color.White.WithAlpha(0.16f)).Named("Rays");
        var shadow = Kit.Picture(Skin.Rounded, color: Tone.Ink.WithAlpha(0.35f)).Named("Shadow");
        var mount = Kit.Picture(Skin.Rounded, color: Tone.Ink).Named("Mount");
        var mat = Kit.Picture(Skin.Rounded, color: Color.White).Named("Mat");
        var frame = Kit.Group("Frame", backdrop, rays, shadow, mount, mat);
        var capture = Kit.Make("Capture", new Photo());
        var logo = Kit.Logo();
        var disc = Kit.Disc(0, Tone.Gold);
        var ring = Kit.Picture(Skin.Ring, color: Tone.Ink).Named("Ring");
        var train = Kit.Icon(Icons.Train);
        var badge = Kit.Group("Badge", disc, ring, train);
        var card = Kit.Make("Card", new Photo());
        var layout = new FrameLayout
        {
            Backdrop = backdrop,
            Rays = rays,
            Shadow = shadow,
            Mount = mount,
            Mat = mat,
            Capture = capture,
            Logo = logo,
            Badge = badge,
            Disc = disc,
            Ring = ring,
            Train = train,
            Card = card,
        };
        var print = new PrintScreen
        {
            camera = new PictureCamera(),
            bg = frame,
            UITex = capture,
            logo = logo,
            logo2 = badge,
            holidayShareUITex = card,
        };
        return new Node("PrintScreen").With(print.camera).With(layout).With(print).Add(frame, capture, logo, badge, card);
    }

    /// <summary>Lays the composition out over the whole screen, whatever its shape, in every frame.</summary>
    private sealed class FrameLayout : Behaviour
    {
        /// <summary>The share of the screen that the capture keeps.</summary>
        private const float CaptureShare = 0.72f;

        /// <summary>How far below the screen's top edge the capture starts, as a share of the height.</summary>
        private const float CaptureTop = 0.17f;

        public required Sprite Backdrop { get; init; }
        public required Sprite Rays { get; init; }
        public required Sprite Shadow { get; init; }
        public required Sprite Mount { get; init; }
        public required Sprite Mat { get; init; }
        public required Photo Capture { get; init; }
        public required Sprite Logo { get; init; }
        public required Node Badge { get; init; }
        public required Sprite Disc { get; init; }
        public required Sprite Ring { get; init; }
        public required Sprite Train { get; init; }
        public required Photo Card { get; init; }

        protected override void Layout()
        {
            var size = Ui.ScreenSize;
            var unit = size.Y / 100;
            Backdrop.Size = Card.Size = size;
            Rays.Size = new Vector2(size.Y * 2.4f);
            Rays.Node.At(0, size.Y * 0.4f);

            var shown = size * CaptureShare;
            var middle = size.Y / 2 - size.Y * CaptureTop - shown.Y / 2;
            Capture.Size = shown;
            Capture.Node.At(0, middle);
            Mat.Size = shown + new Vector2(unit * 2.4f);
            Mat.Node.At(0, middle);
            Mount.Size = Mat.Size + new Vector2(unit * 0.7f);
            Mount.Node.At(0, middle);
            Shadow.Size = Mount.Size + new Vector2(unit * 1.2f);
            Shadow.Node.At(0, middle - unit * 0.8f);

            var logoWidth = MathF.Min(size.X * 0.56f, size.Y * 0.315f);
            Logo.Size = new Vector2(logoWidth, logoWidth * 0.59f);
            // The logo's foot lies over the mount's top edge.
            Logo.Node.At(0, middle + shown.Y / 2 + Logo.Size.Y / 2 - unit * 3);

            var bottom = middle - Mount.Size.Y / 2;
            Badge.At(0, (bottom - size.Y / 2) / 2);
            Disc.Size = new Vector2(unit * 7);
            Ring.Size = new Vector2(unit * 7.6f);
            Train.Size = new Vector2(unit * 4.6f);
        }
    }
}
