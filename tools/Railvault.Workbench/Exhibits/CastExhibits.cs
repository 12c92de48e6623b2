/*
 * Shows the cast in stills, strips and a short scene of the running game. Most models come from a
 * fresh runner `Figure`, which is dressed or given props and then passed through `Playing` to
 * `Frozen`, where a clip is held at one moment. The chasers skip `Playing` and go to `Frozen` as
 * they are. `Strip` uses the same freezing for moments along a clip, and picks model and camera
 * framing from the clip's name.
 */
using Railvault.Content.Cast;
using Railvault.Content.Clips;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>Every character and outfit from the front and the back, the chasers, the worn props, and every clip as a strip.</summary>
public sealed class CastExhibits : IExhibitSource
{
    private static readonly Framing Portrait = new()
    {
        Yaws = [192, 18],
        Pitch = 8,
        Width = 340,
        Height = 400,
        Margin = 1,
        Bounds = Bounds.Around(new(0, 6.6f, 0), new(9, 13.6f, 2)),
    };

    /// <summary>
    /// The three framings below copy from this one. Static fields are initialised in the order they
    /// are written, so it has to stay above them.
    /// </summary>
    private static readonly Framing InMotion = Framing.ForStrip with
    {
        Yaws = [-62],
        Margin = 1,
        Pitch = 10,
        Bounds = Bounds.Around(new(0, 6.5f, 0), new(8, 14, 8)),
    };
    private static readonly Framing InMenu = InMotion with { Yaws = [192] };
    private static readonly Framing Chasing = InMotion with { Bounds = Bounds.Around(new(0, 9, 0), new(16, 20, 16)) };

    /// <summary>
    /// Taller than the other framings, for clips whose name ends in `movingTrain`.
    /// </summary>
    private static readonly Framing Flung = InMotion with { Yaws = [0], Bounds = Bounds.Around(new(0, 22, 0), new(30, 48, 10)) };

    /// <summary>A plain face, a mask, a beard, a screen and a hood.</summary>
    private static readonly ImmutableArray<(string Name, int Outfit)> FacesShown =
    [
        ("zoviv", 0),
        ("zoviv", 1),
        ("king", 0),
        ("tag", 0),
        ("zoe", 2),
    ];

    /// <summary>
    /// Takes pitch and margin from `Portrait`, so a change to those moves the faces too.
    /// </summary>
    private static readonly Framing Face = Portrait with
    {
        Yaws = [186],
        Width = 240,
        Height = 240,
        Bounds = Bounds.Around(new(0, 8.2f, 0), new(5.5f)),
    };

    public IEnumerable<Exhibit> Exhibits() =>
        [
            .. Characters(),
            .. Extras(),
            .. FacesShown.Select(Faces),
            .. CastClips.Names.Select(Strip),
            new(ExhibitKind.Play, "cast-from-behind", FromBehind),
        ];

    /// <summary>A stride of the real game at full size, chased and then with a magnet and spring boots.</summary>
    private static void FromBehind(Shoot shoot)
    {
        // The tutorial is skipped while the game is prepared, so that the run started below is an
        // ordinary one.
        var game = shoot.Game(prepare: HeadlessGame.SkipTutorial);
        game.Advance(2);
        shoot.Snap("menu");
        game.StartRun();
        game.Advance(0.5f);
        shoot.Snap("chased");
        // Added to a run already under way; the last picture is taken 1.4 seconds after the start
        // of the run.
        Game.Instance.Modifiers.Add(Game.Instance.Modifiers.CoinMagnet);
        Game.Instance.Modifiers.Add(Game.Instance.Modifiers.SuperSneakes);
        game.Advance(0.9f);
        shoot.Snap("powered");
    }

    /// <summary>
    /// Outfit 0 is filed as the character under its bare name, the rest as outfits with a number. A
    /// character with three outfits gives `name`, `name-1` and `name-2`.
    /// </summary>
    private static IEnumerable<Exhibit> Characters() =>
        from name in Wardrobe.Names
        from outfit in Enumerable.Range(0, Wardrobe.OutfitCount(name))
        select outfit == 0
            ? Exhibit.Model(ExhibitKind.Characters, name, () => Posed(name, 0), Portrait)
            : Exhibit.Model(ExhibitKind.Outfits, $"{name}-{outfit}", () => Posed(name, outfit), Portrait);

    private static IEnumerable<Exhibit> Extras()
    {
        // Puts these models among the props under a `cast-` prefix, framed like the characters.
        Exhibit Extra(string name, Func<Node> build) => Exhibit.Model(ExhibitKind.Props, $"cast-{name}", build, Portrait);
        yield return Extra("guard", () => GuardWearing(0));
        yield return Extra("guard-lamp", () => GuardWearing(1));
        yield return Extra("guard-gull", () => GuardWearing(2));
        yield return Extra("dog", () => Frozen(Chasers.Dog(), "Dog_Idle"));
        yield return Extra("fox", () => FlatRunner.Create(0));
        yield return Extra("penguin", () => FlatRunner.Create(1));
        yield return Extra("jetpack", () => Wearing("pose_hero", figure => [figure.Jetpack, figure.DoubleJumpers]));
        yield return Extra("magnet", () => Wearing("hold_magnet", figure => [figure.Magnet, figure.Sneakers, figure.Headdress]));
    }

    private static Exhibit Faces((string Name, int Outfit) who) =>
        new(
            "faces",
            $"{who.Name}-{who.Outfit}",
            shoot =>
            {
                Figure? figure = null;
                // The builder stores the figure as it makes it, so the stage must have called it
                // by the time the next line dresses the figure.
                var stage = new ModelStage(shoot, () => (figure = Figure.Runner()).Root, Face);
                figure!.Dress(who.Name, who.Outfit);
                var expressions = Enum.GetValues<Expression>();
                // One frame for each expression. The share runs from 0 for the first to 1 for the
                // last; with five expressions, 0.25 becomes index 1. Rounding keeps a product such
                // as 2.9999 from falling back to 2.
                shoot.Keep(
                    stage.CaptureStrip(
                        expressions.Length,
                        share => figure.Express(expressions[(int)MathF.Round(share * (expressions.Length - 1))])
                    )
                );
            }
        );

    private static Exhibit Strip(string clip)
    {
        bool IsOf(params string[] prefixes) => prefixes.Any(prefix => clip.StartsWith(prefix, StringComparison.Ordinal));
        // The first match wins. Clips that match no prefix are played by a runner with no prop.
        Node Build() =>
            IsOf("Guard_") ? Chasers.Guard().Root
            : IsOf("Dog_") ? Chasers.Dog()
            : IsOf("jetpack") ? Wearing(clip, figure => [figure.Jetpack])
            : IsOf("pogo") ? Wearing(clip, figure => [figure.PogoStick])
            : IsOf("idlePaint") ? Wearing(clip, figure => [figure.SprayCan])
            : IsOf("h_", "signature") ? Wearing(clip, figure => [Plank(figure)])
            : Wearing(clip, _ => []);
        // The ending is tested before the prefixes, so a `movingTrain` clip gets the tall framing
        // however its name begins.
        var framing =
            clip.EndsWith("movingTrain", StringComparison.Ordinal) ? Flung
            : IsOf("Guard_", "Dog_") ? Chasing
            : IsOf("idle", "pose", "breath", "highFive", "intro") ? InMenu
            : InMotion;
        // The model is built once with its clip at the start, then `Frozen` moves it to the share
        // wanted for a frame.
        return Exhibit.Strip(ExhibitKind.Clips, clip, Build, (model, share) => Frozen(model, clip, share), framing: framing);
    }

    private static Node Posed(string name, int outfit)
    {
        var figure = Figure.Runner();
        figure.Dress(name, outfit);
        // The prop hangs from a bone, so it follows the pose that is applied afterwards.
        if (Wardrobe.PropOf(name, outfit) is { } prop)
            figure[prop.Bone].Add(prop.Create());
        return Playing(figure, Wardrobe.PoseOf(name));
    }

    /// <summary>
    /// The props are picked by a function because they belong to the figure that is made here. They
    /// are switched on before the clip is frozen.
    /// </summary>
    private static Node Wearing(string clip, Func<Figure, Node[]> props)
    {
        var figure = Figure.Runner();
        foreach (var prop in props(figure))
            prop.SetActive(true);
        return Playing(figure, clip);
    }

    /// <summary>
    /// 1 switches on the first headdress and 2 the second; 0 matches neither and leaves the guard
    /// without one.
    /// </summary>
    private static Node GuardWearing(int headdress)
    {
        var (root, first, second) = Chasers.Guard();
        first.SetActive(headdress == 1);
        second.SetActive(headdress == 2);
        return Frozen(root.Scaled(0.6f), "Guard_Idle");
    }

    /// <summary>A plain stand-in, to show where a clip puts the board.</summary>
    private static Node Plank(Figure figure)
    {
        var mesh = MeshBuilder.Make("plank", Smoothness.Prop, b => b.RoundedBox(new(0, -0.25f, 0), new(3.4f, 0.5f, 9), 0.25f, 0xFFD02E));
        var plank = new Node("plank").With(new MeshRenderer { Mesh = mesh, Material = figure.Material });
        // Hung on the board bone, so the plank goes where the clip moves that bone.
        figure[Bone.HoverBoard].Add(plank);
        return plank;
    }

    /// <summary>
    /// A runner is given its clip player here, with just the one clip; `Frozen` requires a player
    /// on the model.
    /// </summary>
    private static Node Playing(Figure figure, string clip) => Frozen(figure.Root.With(new ClipPlayer(CastClips.Get(clip))), clip);

    /// <summary>
    /// Holds the model at a share of the clip, 0 being its start, and returns the same node.
    /// `Sample` comes last, since it applies the moment chosen by `FreezeAt` to the model.
    /// </summary>
    private static Node Frozen(Node model, string clip, float share = 0)
    {
        var player = model.Require<ClipPlayer>();
        player.Play(clip);
        player[clip].FreezeAt(share);
        player.Sample();
        return model;
    }
}
