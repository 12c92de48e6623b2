/*
 * Builds the controls and displays laid over a run: two snack buttons, the displays of the no-coin
 * modes, the ultimate's gauge and four direction buttons. Create gathers them in one panel that
 * fades in, and each group is pinned to a screen corner on its own, so moving one does not shift
 * the others. NoCoinDisplays and Gauge both start at CornerTop on the left and would overlap if
 * shown together. Changing texts start empty and no click is wired here.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

/// <summary>
/// What the account layer adds to the display of a run. It keeps to the edges that <see cref="IngameTemplate"/> leaves free.
/// </summary>
internal static class RunSkin
{
    private const float SnackSize = 38;
    private const float UseButtonSize = 40;

    /// <summary>The top of the modes' displays in the left corner: under the rival, who stands under the pause button.</summary>
    private static float CornerTop => -(IngameTemplate.RivalBottom + 8);

    public static Node Create() =>
        Kit.Group(
            "Run",
            Kit.Make("Controls", new Panel())
                .Holding(
                    Snack("Prop1Button", Icons.Soda, "1").PinnedToScreen(Pivot.BottomRight, -31, 228),
                    Snack("Prop2Button", Icons.Candy, "2").PinnedToScreen(Pivot.BottomRight, -31, 182),
                    NoCoinDisplays(),
                    Gauge(),
                    DirectionButtons()
                )
                .FadingIn()
        );

    private static Button Snack(string name, string icon, string key)
    {
        // The cooling disc is as wide as the cream one, 33, so it covers the icon but leaves the
        // ink rim of 2.5 free. It comes after the icon and before the text and key cap, which stay
        // readable on top of it.
        var cooling = Kit.Disc(SnackSize - 5, Tone.Dusk.WithAlpha(0.55f)).Named("CoolingImage");
        cooling.Fill = FillMode.Radial;
        var face = Kit.Box(
            SnackSize,
            SnackSize,
            Kit.Disc(SnackSize, Tone.Ink),
            Kit.Disc(SnackSize - 5, Tone.Cream),
            Kit.Icon(icon, 29),
            cooling,
            Kit.Text("", TextStyle.Tag.Sized(12), SnackSize).Named("Text").Pivoted(Pivot.Right).At(SnackSize / 2, 14),
            KeyCap(key).At(-15, -14)
        );
        // Starts hidden, so a snack takes no room in the view until something shows it.
        return Kit.Tappable(face).Named(name).Sounding(SoundKey.None).Hidden();
    }

    private static Sprite KeyCap(string key) => Kit.Picture(Skin.Field, 15, 15).Holding(Kit.Text(key, TextStyle.Heading.Sized(8.5f)));

    private static Node NoCoinDisplays() =>
        Kit.Column(
                2,
                Display("Time", Icons.Clock),
                Display("Reward_NoCoin", Icons.Bramblet),
                Display("Reward_NoCoinEasy", Icons.MysteryBox),
                Kit.Price(Icons.NoCoin, "Don't collect!", TextStyle.Tag.Sized(11)).Named("NoCoin")
            )
            .Aligned(Align.Start)
            .Pivoted(Pivot.TopLeft)
            .PinnedToScreen(Pivot.TopLeft, 9, CornerTop);

    private static Widget Display(string name, string icon)
    {
        // The text starts at -58, right of the icon's edge at -61.5, and its 140 units end at 82,
        // inside the pill's edge at 87. Each display names its text "Text", so it is told apart by
        // its parent's name.
        var text = Kit.Text("", TextStyle.Number.Sized(11.5f), 140).Named("Text").Pivoted(Pivot.Left).At(-58, 0);
        return Kit.Box(174, 27, Kit.Pill(168).At(3, 0), Kit.Icon(icon, 27).At(-75, 0), text).Named(name);
    }

    private static Node Gauge()
    {
        // The slider only shows a value: it takes no input and its knob is off. It spans 28 to
        // 140, so its first 12 units lie under the button, which ends at 40.
        var slider = Kit.Slider(112, tone: Tone.Selected).Named("CoinSlider").At(84, 0);
        slider.Interactable = false;
        slider.Knob!.SetActive(false);
        var button = Kit.IconButton(Tone.Violet, Icons.Bolt, UseButtonSize).Named("UltimateUseButton").Sounding(SoundKey.None).At(20, 0);
        button.Icon.Size = new(32);
        var ready = Kit.Group("Ultimate_Use", Kit.Rays(96).At(20, 0), Kit.Text("READY!", TextStyle.Gold).At(88, -25).Pulsing(1.12f, 0.35f));
        var glow = Kit.Glow(110, Tone.Lemon).Named("UltimateImage").At(20, 0).Blinking(0.5f, 0.25f).Hidden();
        // The button is centred on this height, so half its size is taken off CornerTop to bring
        // its upper edge level with the top of NoCoinDisplays. Glow and rays are listed first to
        // lie behind the slider and button.
        return Kit.Make("Ultimate", new Panel())
            .Holding(glow, ready.SetActive(false), slider, button.Holding(KeyCap($"{MobileJoyPanel.GaugeKey}").At(-15, -17)))
            .PinnedToScreen(Pivot.TopLeft, 9, CornerTop - UseButtonSize / 2)
            .With(new Voice { Sound = App.Resources.Load<Sound>(SoundKeys.UltimateLoop), Loop = true });
    }

    /// <summary>A pair for each thumb.</summary>
    private static Node DirectionButtons() =>
        Kit.Group(
            "JoyPanel",
            Arrow("LeftButton", Icons.ArrowLeft).PinnedToScreen(Pivot.BottomLeft, 134, 150),
            Arrow("RightButton", Icons.ArrowRight).PinnedToScreen(Pivot.BottomLeft, 224, 150),
            Arrow("UpButton", Icons.ArrowUp).PinnedToScreen(Pivot.BottomRight, -134, 220),
            Arrow("DownButton", Icons.ArrowDown).PinnedToScreen(Pivot.BottomRight, -134, 132)
        );

    /// <summary>
    /// At 74 across, the left and right buttons, 90 apart, keep a gap of 16, and up and down, 88
    /// apart, one of 14.
    /// </summary>
    private static PlateButton Arrow(string name, string icon) =>
        Kit.IconButton(Tone.Neutral, icon, 74).Named(name).Sounding(SoundKey.None).Also(button => button.Alpha = 0.8f);
}
