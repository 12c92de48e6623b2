/*
 * Builds the selection entry for a board from its type: a template for the board itself and a list
 * of custom sets, which pair an ability with gear and trails. Selection finds the design through
 * the catalog's model name, OwnSet makes the set that belongs to the board, and the Themes table
 * adds the rest. The small factories such as Jumper and Speeder all end in Set, which wraps
 * node-making functions in templates. Nodes are made when a template's function runs, while meshes
 * are made beforehand and shared. Selector builds its whole list afresh on each read.
 */
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using static Railvault.Catalog.Hoverboards;
using static Railvault.Content.Effects.Hues;
using static Railvault.Run.Hoverboard;
using CustomSet = Railvault.Run.Hoverboard.HoverboardSelection.CustomSet;

namespace Railvault.Content.Boards;

/// <summary>Joins the catalog's boards and themes to their models, abilities and effects.</summary>
public static class BoardCatalog
{
    /// <summary>
    /// A board that is missing here gets the enum's default value from GetValueOrDefault, not an
    /// error.
    /// </summary>
    private static readonly FrozenDictionary<BoardType, BoardAbility> OwnAbilities = new Dictionary<BoardType, BoardAbility>
    {
        [BoardType.bouncer] = BoardAbility.Jumper,
        [BoardType.lowrider] = BoardAbility.Lowrider,
        [BoardType.speedboard] = BoardAbility.Speed,
        [BoardType.hotrod] = BoardAbility.HighSpeed,
        [BoardType.gliderboard] = BoardAbility.Glider,
        [BoardType.teleboard] = BoardAbility.Teleport,
    }.ToFrozenDictionary();

    /// <summary>
    /// The gear of each board's first and second theme, in colours that suit it. The catalog says which ability each gives.
    /// </summary>
    private static readonly FrozenDictionary<BoardType, ImmutableArray<CustomSet>> Themes = new Dictionary<
        BoardType,
        ImmutableArray<CustomSet>
    >
    {
        [BoardType.theoriginal] = [Teleporter(Lemon), Jumper(Red)],
        [BoardType.starboard] = [Vanity(Gold, BoardTrails.Stars), DoubleJumper(Violet)],
        [BoardType.greatWhiteWakeboard] = [Speeder(Red), Glider(Teal)],
        [BoardType.surfboard] = [Lowrider(Blue), Glider(Orange)],
        [BoardType.monster] = [Speeder(Violet), Jumper(Orange)],
        [BoardType.snowboard] = [DoubleJumper(Pink), Jumper(Sky)],
        [BoardType.miami] = [Vanity(Pink, BoardTrails.Hearts), Glider(Magenta)],
        [BoardType.skullfire] = [DoubleJumper(Orange), Speeder(Wine)],
        [BoardType.lionBoard] = [Vanity(Red, BoardTrails.Firecrackers, sound: SoundKeys.BoardFirecrackers)],
        [BoardType.rome] = [Teleporter(Cyan), Speeder(Red)],
        [BoardType.treehugger] = [DoubleJumper(Green), Lowrider(Pine)],
    }.ToFrozenDictionary();

    /// <summary>
    /// One wing mesh serves all copies of the gliderboard. Themes do not use it, since each has a
    /// colour of its own.
    /// </summary>
    private static readonly Mesh GliderWing = BoardGear.Wing(Orange);

    /// <summary>Every board, the plain one first.</summary>
    public static IReadOnlyList<HoverboardSelection> Selector => [.. Enum.GetValues<BoardType>().Select(Selection)];

    /// <summary>
    /// The board's own set comes first and its themes follow in table order: theoriginal gets its
    /// own set, then Teleporter, then Jumper. A new board type needs both a boardData entry and a
    /// design under that entry's model name.
    /// </summary>
    public static HoverboardSelection Selection(BoardType type)
    {
        var design = BoardDesigns.ByName[boardData[type].boardModelName];

        // The lion's firecrackers are cued by a name that starts with a capital.
        var name = char.ToUpperInvariant(design.Name[0]) + design.Name[1..];
        // The empty list is a needed fallback: a default ImmutableArray would throw when spread.
        // The lambda makes new nodes on each run but shares the design's mesh and picture.
        return new(type, new Template(name, () => Board(type, design)), [OwnSet(type, design), .. Themes.GetValueOrDefault(type, [])]);
    }

    private static Node Board(BoardType type, BoardDesign design)
    {
        // The node must bear GlowName, because the Hum and Flare clips find it by that name. It
        // sits one unit below the deck, and the quarter turn lays it level.
        var glow = Fx.Light(BoardClips.GlowName, EffectSprites.Glow, 1, Fx.Tint(design.Glow, 0.75f), additive: false)
            .At(0, -1, 0)
            .Turned(90, 0, 0);
        var light = glow.Require<Billboard>();
        (light.Flat, light.Size) = (true, new Vector2(9, 14));
        // The plain flag is true for BoardType.normal alone, which gets the basic clip table.
        // Other boards get the lists that go by ability.
        return Fx.Model(design.Mesh, BoardGear.Finish(design.Picture))
            .Add(glow)
            .With(new ClipPlayer())
            .With(BoardClips.Rendering(isPlain: type == BoardType.normal));
    }

    // The six boards with an ability of their own were designed round it, and need none of a theme's bolted-on gear.
    private static CustomSet OwnSet(BoardType type, BoardDesign design)
    {
        var ability = OwnAbilities.GetValueOrDefault(type);
        // Null means that the board has no extra gear, and Set then leaves the model template
        // null. The fire and cloud boards have parts here although OwnAbilities gives them no
        // ability.
        Func<Node>? parts = type switch
        {
            BoardType.bouncer => () => BoardGear.Thrusters(playThruster.JumpStyle.Super),
            BoardType.gliderboard => () => BoardGear.Glider(GliderWing),
            BoardType.fireBoard => BoardTrails.FireWheels,
            BoardType.cloudBoard => BoardTrails.Clouds,
            _ => null,
        };
        // Each function takes the trail length. The Speed flame ignores it and looks alike in menu
        // and run, while the HighSpeed jet scales with it: 5 * 0.3 = 1.5 in a menu, 16 * 0.3 = 4.8
        // in a run.
        Func<float, Node>? effect = ability switch
        {
            BoardAbility.Lowrider => BoardTrails.Sparks,
            BoardAbility.Teleport => BoardTrails.Static,
            BoardAbility.Speed => _ => FlightEffects.Flame(1.2f).At(0, 0.35f, -5.8f),
            BoardAbility.HighSpeed => length =>
                BoardGear.BothSides(0.8f, 1.2f, () => Fx.Stream("pipes", Vector3.Zero, Styles.Jet(0.9f, length * 0.3f)).Node),
            _ => null,
        };
        // This replaces the run template that Set made, so that the ribbons show even when there
        // is no effect; an empty node then fills the effect's place. The menu template stays as
        // Set made it, without ribbons, or null.
        return Set(ability, parts, effect) with
        {
            VanityFxPrefab = new Template(
                "wake",
                () => BoardTrails.Ribbons(design).Add(effect?.Invoke(BoardTrails.RunLength) ?? new Node())
            ),
        };
    }

    private static CustomSet Jumper(int colour) =>
        WithThrusters(BoardAbility.Jumper, BoardGear.Springs(colour), playThruster.JumpStyle.Super);

    private static CustomSet DoubleJumper(int colour) =>
        WithThrusters(BoardAbility.DoubleJump, BoardGear.LiftJets(colour), playThruster.JumpStyle.Double);

    /// <summary>
    /// The mesh is made before the call and captured, so each run of the lambda makes a new model
    /// and new thrusters round the same mesh.
    /// </summary>
    private static CustomSet WithThrusters(BoardAbility ability, Mesh gear, playThruster.JumpStyle style) =>
        Set(ability, () => Bolted(gear)().Add(BoardGear.Thrusters(style)), effect: null);

    /// <summary>
    /// In a run this keeps the plain afterburners from Set. The menu's template is replaced by a
    /// pair of idle and speed flames.
    /// </summary>
    private static CustomSet Speeder(int colour) =>
        Set(BoardAbility.HighSpeed, Bolted(BoardGear.Boosters(colour)), BoardTrails.Afterburners) with
        {
            VanityMenuFxPrefab = new Template("afterburners", BoardTrails.MenuAfterburners),
        };

    private static CustomSet Glider(int colour)
    {
        // Made outside the lambda, so that all copies of this theme share one mesh. Both wings use
        // it, the left one mirrored.
        var wing = BoardGear.Wing(colour);
        return Set(BoardAbility.Glider, () => BoardGear.Glider(wing), effect: null);
    }

    private static CustomSet Lowrider(int colour) => Set(BoardAbility.Lowrider, Bolted(BoardGear.Skirts(colour)), BoardTrails.Sparks);

    private static CustomSet Teleporter(int colour) => Set(BoardAbility.Teleport, Bolted(BoardGear.Coils(colour)), BoardTrails.Static);

    /// <summary>The sound is the menu's: in a run the board's own start plays it.</summary>
    private static CustomSet Vanity(int colour, Func<float, Node> effect, SoundKey? sound = null)
    {
        var set = Set(BoardAbility.Vanity, Bolted(BoardGear.Sparklers(colour)), effect);
        // Without a sound the set stays as Set made it. With one, the menu template is rebuilt to
        // carry the same effect plus a sound component, and the run template stays silent.
        return sound is null
            ? set
            : set with
            {
                VanityMenuFxPrefab = new Template(
                    "effect",
                    () => effect(BoardTrails.MenuLength).With(new BoardThemeSound { sound = AudioClipInfo.Of(sound.Value, 0.4f) })
                ),
            };
    }

    /// <summary>
    /// Returns a function, not a node, so that each copy of the gear has its own model and
    /// material.
    /// </summary>
    private static Func<Node> Bolted(Mesh gear) => () => Fx.Model(gear, BoardGear.Finish());

    /// <summary>
    /// A missing gear or effect gives a null template, not a template for an empty node. The same
    /// effect function serves twice, with length 16 for the run and 5 for the menu.
    /// </summary>
    private static CustomSet Set(BoardAbility ability, Func<Node>? gear, Func<float, Node>? effect) =>
        new()
        {
            ability = ability,
            modelPrefab = gear is null ? null : new Template("gear", gear),
            VanityFxPrefab = effect is null ? null : new Template("effect", () => effect(BoardTrails.RunLength)),
            VanityMenuFxPrefab = effect is null ? null : new Template("effect", () => effect(BoardTrails.MenuLength)),
        };
}
