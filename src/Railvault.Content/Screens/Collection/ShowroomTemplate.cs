/*
 * Lays out the showroom and hands back two things: a Showroom record of the parts that a screen
 * works with, and one node that holds those parts in place. Create builds the parts first and then
 * positions them, since the arrows need the finished strip. The action button, corner sticker and
 * ribbon are each a component that keeps references to the same labels and icons that are placed
 * in its node, so writing to the component's fields changes what is seen. Ribbon, sticker and side
 * note start hidden.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The layout that the character and board screens share, from the spotlight down to the strip.</summary>
internal static class ShowroomTemplate
{
    /// <summary>
    /// The heights step down from the pedestal through name, note and button, measured from the
    /// centre of the showroom group. A change to one usually means moving its neighbours too.
    /// </summary>
    private const float PedestalY = -18;
    private const float NameY = -61;
    private const float NoteY = -84;
    /// <summary>
    /// The arrows use this as well, so they stay level with the action button.
    /// </summary>
    private const float ButtonY = -119;
    private const float SideX = -117;

    /// <param name="boxIcon">The kind of box that can hold this screen's items.</param>
    public static (ShowroomScreen.Showroom Room, Node Pieces) Create(
        ActivateItemButton.OriginStates origin,
        Template cell,
        string boxIcon,
        (StringID Title, StringID Text) combination
    )
    {
        // The name plate has to exist before the room, because its fill goes to the pedestal to be
        // coloured along with the rim. The sticker may grow to 190 wide with a long name, but
        // never drops under the minimum set below.
        var name = Kit.Sticker("", maxWidth: 190).Named("Name");
        (name.MinSize, name.Padding) = (new(96, 30), new Insets(14, 0, 14, 3));
        TextStyle.Title.Sized(16).ApplyTo(name.Label);
        var power = Kit.Price(Icons.Bolt, StringID.BOARD_SCREEN_SPECIAL_POWER, TextStyle.Gold.Sized(10.5f)).Named("Power");
        var note = Kit.Text("", TextStyle.Light.Sized(11).Colored(Color.White), 240).Named("Note");
        // These parts have no place on the screen yet. The group below positions them, so a new
        // part must be added in both spots to be seen.
        var room = new ShowroomScreen.Showroom
        {
            Strip = StripTemplate.Create(cell),
            Turntable = Pedestal.Create(name.Fill!),
            ActionButton = ActionButton(origin),
            NameLabel = name.Label,
            NoteLabel = note,
            PowerTag = power,
            Sticker = Sticker(boxIcon),
            Ribbon = Ribbon(),
            CombineAbility = SideNote("Combination", combination.Text, Kit.Text(combination.Title, TextStyle.Gold.Sized(10.5f), 72)),
            SelectSound = SoundKeys.UiSelect,
        };
        // Children are drawn in this order, so the spotlight comes first, behind the turntable,
        // and the strip comes before the arrows.
        var pieces = Kit.Group(
            "Showroom",
            Spotlight().At(0, 70),
            room.Turntable.Node.At(0, PedestalY),
            Kit.Column(4, room.Ribbon.Node, room.Sticker.Node).Pivoted(Pivot.Top).At(SideX, 194),
            room.CombineAbility.At(SideX, -32),
            name.At(0, NameY),
            Kit.Row(5, power, note).At(0, NoteY),
            room.Strip.Node,
            Arrow("Previous", Icons.ChevronLeft, room.Strip, -1),
            room.ActionButton.Node.At(0, ButtonY),
            Arrow("Next", Icons.ChevronRight, room.Strip, 1)
        );
        return (room, pieces);
    }

    /// <summary>A small dark card beside the pedestal.</summary>
    public static Stack SideNote(string name, Words text, Label highlight)
    {
        // Starts hidden, and the showroom's owner has to show it when there is something to say.
        // The padding set next makes room between the text and the dark ground.
        var column = Kit.Column(1, Kit.Paragraph(text, 70, TextStyle.Light.Sized(9)), highlight).Named(name).Hidden();
        column.Padding = new Insets(4, 5, 4, 6);
        // The ground fills the column and so follows its size when the text changes. It must go in
        // as the first child, or it would cover the text.
        var ground = Kit.Picture(Skin.Rounded, color: Tone.Night.WithAlpha(0.6f)).Filling(column);
        return column.HoldingFirst(ground);
    }

    private static Node Spotlight() =>
        Kit.Group(
            "Spotlight",
            Kit.Picture(Skin.Rays, 330, 330, Color.White.WithAlpha(0.2f)).Spinning(seconds: 50),
            Kit.Glow(270, Tone.Frost.WithAlpha(0.5f)),
            Kit.Sparkle(13).At(-66, 92),
            Kit.Sparkle(9, delay: 0.3f).At(74, 40),
            Kit.Sparkle(10, delay: 0.6f).At(-72, -22)
        );

    /// <summary>
    /// The sign of places gives both the side and the direction: -1 puts the arrow at x = -133 and
    /// steps the strip back one, and 1 puts it at x = 133 and steps forward one. A value of 2 would
    /// also double the distance from the centre.
    /// </summary>
    private static Node Arrow(string name, string icon, ShowroomStrip strip, int places) =>
        Kit.IconButton(Tone.Violet, icon, 36)
            .Named(name)
            .Sounding(SoundKeys.UiTick)
            .At(places * 133, ButtonY)
            .OnClick(() => strip.Step(places));

    internal static ActivateItemButton ActionButton(ActivateItemButton.OriginStates origin)
    {
        // The caption, note and icons are created empty. The face below passes them to
        // ActivateItemButton, which has the tones and icon names to fill them with.
        var button = Kit.Button(Tone.Go, "", 208, 49).Named("Action");
        var (icon, currency) = (Kit.Icon("", 22), Kit.Icon("", 19));
        var caption = Kit.Text("", TextStyle.Title.Sized(17), 140).Named("Caption");
        var note = Kit.Text("", TextStyle.Tag.Sized(9.5f), 190).Named("Note");
        // A row of icon, caption and currency sits over the note. The spacing of -0.5 draws the
        // two lines slightly together, and the block is raised by 3 on the plate.
        button.Plate.Holding(Kit.Column(-0.5f, Kit.Row(4, icon, caption, currency), note).At(0, 3));
        // The icon names go to a constructor by position, so their order must match its
        // parameters.
        var action = new ActivateItemButton
        {
            activeOrigin = origin,
            face = new()
            {
                Touch = button,
                Fill = button.Fill,
                Icon = icon,
                Caption = caption,
                Currency = currency,
                Note = note,
                Icons = new(Icons.Coin, Icons.Key, Icons.Gift, Icons.TickWhite, Icons.Missions, Icons.MysteryBox, Icons.SuperMysteryBox),
                Tones = new Dictionary<ActionLook.Scheme, Color>
                {
                    [ActionLook.Scheme.Go] = Tone.Go,
                    [ActionLook.Scheme.Selected] = Tone.Neutral,
                    [ActionLook.Scheme.Unselect] = Tone.Sky,
                    [ActionLook.Scheme.Unavailable] = Tone.Disabled,
                },
            },
        };
        // Attaching the component to the button ties its Node to this button, and Create relies on
        // that Node to place it.
        button.OnClick(action.OnClick).With(action);
        return action;
    }

    /// <summary>
    /// The component is created first with its labels and icons, which are then placed in a box
    /// that carries the component. The event icon and the box offer lie over the same spot as the
    /// two labels.
    /// </summary>
    private static CornerSticker Sticker(string boxIcon)
    {
        var sticker = new CornerSticker
        {
            backgroundSticker = Kit.Disc(50),
            topLabel = Kit.Text("", TextStyle.Number.Sized(15), 42).At(0, 7),
            bottomLabel = Kit.Text("", TextStyle.Number.Sized(11), 38).At(0, -8),
            eventIcon = Kit.Icon(Icons.Star, 38).At(0, 1),
            fbSticker = Kit.Group("BoxOffer", Kit.Icon(boxIcon, 38).At(0, 3), Kit.Sticker("LUCKY").At(0, -22)),
        };
        // The discs of 60, 56 and 50 are concentric, which leaves an ink ring 2 wide and inside it
        // a rim 3 wide around the coloured background.
        Kit.Box(58, 58, Kit.Disc(60, Tone.Ink), Kit.Disc(56))
            .Holding(sticker.backgroundSticker, sticker.topLabel, sticker.bottomLabel, sticker.eventIcon, sticker.fbSticker)
            .Named("Sticker")
            .Wobbling(7, 1.2f)
            .With(sticker)
            .Hidden();
        return sticker;
    }

    /// <summary>
    /// The plate holds the very labels listed in ribbonLabels, from top to bottom at 20, 6 and -13.
    /// Code that fills them by index depends on that order.
    /// </summary>
    private static EventRibbon Ribbon()
    {
        // Leaves 5 free on each side of a plate 78 wide.
        const float TextWidth = 68;
        var ribbon = new EventRibbon
        {
            ribbonLabels =
            [
                Kit.Text("", TextStyle.Tag, TextWidth).At(0, 20),
                Kit.Text("", TextStyle.Gold.Sized(12), TextWidth).At(0, 6),
                Kit.TextBox("", TextWidth, 20, TextStyle.Number.Sized(8.5f)).At(0, -13),
            ],
        };
        Kit.Plate(Tone.Close, 78, 64, [.. ribbon.ribbonLabels]).Named("Ribbon").With(ribbon).Hidden();
        return ribbon;
    }
}
