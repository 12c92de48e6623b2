/*
 * Assembles complete character nodes from a bare Figure: the runner of a run, the character of the
 * menus and a lighter preview. Runner and MenuCharacter both go through Model, which attaches the
 * clip player, idles, eyes, outfits and worn gear, and then add what only they need. Preview skips
 * Model and binds a CharacterModelPreview straight to the bones. All three share the Outfits
 * table, whose props are templates, so a prop's nodes are made only when its template is used.
 * Each call builds a new figure, so no two characters share nodes.
 */
using Railvault.Content.Cast;
using Railvault.Content.Clips;
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Presentation;
using static Railvault.Presentation.SpecialAssetAttachment;

namespace Railvault.Content.Presentation;

/// <summary>Binds a figure of the cast to the behaviours that dress it and bring it to life.</summary>
internal static class FigureTemplates
{
    /// <summary>Boards are ridden a little oversize, or their rider would hide them from the run's camera.</summary>
    private const float BoardScale = 1.16f;

    /// <summary>
    /// Built once for all figures. The position in the array is the outfit number: a count of 3
    /// gives entries 0, 1 and 2, each with the prop of that outfit, or with null where the outfit
    /// has none.
    /// </summary>
    private static readonly FrozenDictionary<string, ImmutableArray<CharacterCustomization.CustomSets>> Outfits =
        Wardrobe.Names.ToFrozenDictionary(
            name => name,
            name =>
                Enumerable
                    .Range(0, Wardrobe.OutfitCount(name))
                    .Select(outfit => new CharacterCustomization.CustomSets(Prop(Wardrobe.PropOf(name, outfit))))
                    .ToImmutableArray()
        );

    /// <summary>The frames of the menu stage's clip at which the can starts and stops spraying.</summary>
    private static readonly ImmutableArray<(int From, int To)> Sprays = [(1, 24), (150, 188), (200, 256), (310, 368)];

    /// <summary>The runner at his size in the world, with the sounds of his clips and his paint.</summary>
    public static Node Runner()
    {
        // The figure is kept beside the model because the nozzle and the root are reached through
        // it, while the model holds the player that the sounds and key frames must follow.
        var figure = Figure.Runner();
        var model = Model(figure, Rig.WorldScale, "introRun", "stumbleFall", "hold_magnet", "caught", "caught2");
        var paint = FlightEffects.Paintspray();
        // Paint starts switched off, so that nothing sprays before a key frame of the clip turns
        // it on.
        paint.Emitting = false;
        // Add returns the node it is called on, so the paint hangs below the nozzle and the nozzle
        // below the can. The paint therefore follows the can in the hand. The layer is set on the
        // paint's own nodes before they join the figure.
        model.sprayCanModel.Add(figure.SprayNozzle.Add(paint.Node.SetLayerRecursively(Layers.Instance.RoundRunner)));
        // Each pair in Sprays becomes two actions on the clip "idlePaint": the pair (1, 24) sets
        // the state to true at frame 1 and leaves it at its default at frame 24. Four pairs give
        // eight actions. The name must stay the same as that of the TopMenu clip in
        // RunnerPresentation.
        figure
            .Root.With(AudioScene.ClipSounds(model.characterAnimation))
            .With(
                new KeyframeBehaviour
                {
                    TargetAnimation = model.characterAnimation,
                    TargetObjects = [paint],
                    Actions =
                    [
                        .. Sprays.SelectMany(spray =>
                            (KeyFrameAction[])[new("idlePaint", spray.From) { state = true }, new("idlePaint", spray.To)]
                        ),
                    ],
                }
            );
        // This is the outer node that Model made, not the figure's root, which sits two levels
        // further down.
        return model.Node;
    }

    /// <summary>The character of the menus, in rig units.</summary>
    public static Node MenuCharacter()
    {
        // Scale 1 leaves the figure in rig units, whereas Runner passes Rig.WorldScale.
        var figure = Figure.Runner();
        var model = Model(figure, scale: 1, UIModelController.RUNNING_ANIMATION_NAME);
        // A greeting first: some idles turn the face away.
        model.idleAnimations.startClip = CastClips.Get("idle_wave");
        // With returns the node and Attach returns the behaviour, so the control goes onto the
        // root first and the field receives the TopRunIdleAnimation. It plays through the same
        // ClipPlayer as the model's idles.
        model.topRunIdleAnimation = figure
            .Root.With(new CharacterAnimationControl())
            .Attach(
                new TopRunIdleAnimation
                {
                    Target = model.characterAnimation,
                    topRunStart = CastClips.Get("idle_wave"),
                    topRunIdles = ClipsNamed("highFive_wait"),
                    topRunHandHit = [new(CastClips.Get("highFive_hit"))],
                    topRunHandMiss = ClipsNamed("highFive_miss"),
                }
            );
        return model.Node;
    }

    /// <summary>
    /// A figure for the preview factory, without the worn gear and idles of Model. Its ClipPlayer
    /// starts with no clips.
    /// </summary>
    public static Node Preview()
    {
        var figure = Figure.Runner();
        // Dressing here changes the figure alone. There is no idle list to update, as there is in
        // Model.
        var preview = new CharacterModelPreview
        {
            animation = figure.Root.Attach(new ClipPlayer()),
            customization = figure.Root.Attach(
                new CharacterCustomization { customSetLookupTable = Outfits, dress = (name, outfit) => figure.Dress(name, outfit) }
            ),
            eyes = Eyes(figure),
            BoneHead = figure[Bone.Head],
            BoneLeftHand = figure[Bone.HandL],
            BoneRightHand = figure[Bone.HandR],
            BoneHoverboard = figure[Bone.HoverBoard],
        };
        // The root gets its parent only here, after the behaviours are attached to it.
        return new Node().Add(Shadow("shadowPlane_blob"), figure.Root).With(preview);
    }

    /// <summary>
    /// Looks the clips up at once and keeps the order of the names. No names give an empty array.
    /// </summary>
    public static ImmutableArray<Clip> ClipsNamed(params IEnumerable<string> names) => [.. names.Select(CastClips.Get)];

    /// <summary>
    /// The shared core of Runner and MenuCharacter. The clips named by the caller are those the
    /// player starts with.
    /// </summary>
    private static CharacterModel Model(Figure figure, float scale, params string[] clips)
    {
        var player = figure.Root.Attach(new ClipPlayer(ClipsNamed(clips)));
        // The idler must exist before the model, because Dress writes to it.
        var idle = figure.Root.Attach(Idler(player));
        // One node in two roles: it is the child of the "shadow" node and also the model's
        // meshBlobShadow, so the mesh can be addressed apart from its holder.
        var blob = Shadow("blobShadow");
        var model = new CharacterModel
        {
            characterAnimation = player,
            characterCustomization = figure.Root.Attach(new CharacterCustomization { customSetLookupTable = Outfits, dress = Dress }),
            idleAnimations = idle,
            eyeAnimation = Eyes(figure),
            material = figure.Material,
            meshSuperSneaker = figure.Sneakers,
            doubleJumpers = figure.DoubleJumpers,
            meshCoinMagnet = figure.Magnet,
            meshJetpack = figure.Jetpack,
            meshPogostick = figure.PogoStick,
            meshSprayCan = figure.SprayCan,
            Headdress = figure.Headdress,
            meshHoverboard = Under(figure[Bone.HoverBoard], new Node("boardSlot").Scaled(BoardScale).SetActive(false)),
            sprayCanModel = figure.Carry("paintCan", WornProps.SprayCan, Bone.HandR),
            shadow = new Node("shadow").Add(blob),
            meshBlobShadow = blob,
            spineTransform = figure[Bone.Spine],
            shoulderTransform = figure[Bone.ShoulderL],
            leftFoot = figure[Bone.FootL],
            rightFoot = figure[Bone.FootR],
            headJoint = figure[Bone.Head],
            rightHand = figure[Bone.HandR],
            leftHand = figure[Bone.HandL],
            hip = figure[Bone.Hip],
            jetpackCloudPositionL = figure.ExhaustLeft,
            jetpackCloudPositionR = figure.ExhaustRight,
            pogostickCloudPosition = figure.PogoTip,
            jetpackThrusters = [Under(figure.ExhaustLeft, TurboFlame()), Under(figure.ExhaustRight, TurboFlame())],
            Game2DPlayer = Flat("Dravik_2d", 0),
            Game2DPlayer_1 = Flat("Zet_2d", 1),
        };
        // The scale sits on the inner "avatar" node, so the outer node keeps a scale of 1 for
        // whoever places it. Shadow, figure and both flat runners lie below it and are scaled
        // alike.
        return new Node()
            .Add(new Node("avatar").Scaled(scale).Add(model.shadow, figure.Root, model.Game2DPlayer, model.Game2DPlayer_1))
            .Attach(model);

        // Called by CharacterCustomization. The idles depend on the character's name alone, so
        // changing from outfit 0 to outfit 1 of one character sets the same list again.
        void Dress(string name, int outfit)
        {
            figure.Dress(name, outfit);
            idle.Idles = ClipsNamed(Wardrobe.IdlesOf(name));
        }
    }

    /// <summary>
    /// Idles stays empty until the first Dress fills it, because which idles fit is known only once
    /// a character is chosen.
    /// </summary>
    private static AvatarAnimations Idler(ClipPlayer player) =>
        new()
        {
            Target = player,
            Breath = CastClips.Get("breath"),
            Idles = [],
            IdlesPopup = ClipsNamed("idle_wave", "idle_cheer", "breath"),
            SpecialIdlesPopup = ClipsNamed("idle_lionDance"),
        };

    /// <summary>
    /// Used by Model and Preview alike, so that the eyes act the same in a run, in the menus and in
    /// a preview.
    /// </summary>
    private static AvatarEyeAnimation Eyes(Figure figure) =>
        figure.Root.Attach(
            new AvatarEyeAnimation
            {
                closedEyes = figure.ClosedEyes,
                headboneTransform = figure[Bone.Head],
                shiftEyes = figure.Glance,
            }
        );

    /// <summary>
    /// The size is in rig units and grows or shrinks with the scale of the node above.
    /// </summary>
    private static Node Shadow(string name) => new Node(name).With(new BlobShadow { Size = new(7, 7.5f) });

    /// <summary>
    /// The half turn is on the outer node and the stretch on the flame within, three times along z.
    /// The outer node is what jetpackThrusters keeps, and it is inactive until switched on.
    /// </summary>
    private static Node TurboFlame() =>
        new Node("turboFlame").Turned(0, 180, 0).Add(FlightEffects.Flame(1).Scaled(1.1f, 1.6f, 3)).SetActive(false);

    /// <summary>
    /// Returns the child, where Node.Add returns the parent. An initializer can thus hang a node on
    /// a bone and keep it in a field in one step.
    /// </summary>
    private static Node Under(Node parent, Node child)
    {
        parent.Add(child);
        return child;
    }

    /// <summary>
    /// The puppet must already carry a ClipPlayer with the clips "run" and "jump". A jump leads
    /// back to "run" when it ends, and "run" names no state to follow it.
    /// </summary>
    private static Node Flat(string name, int index)
    {
        var puppet = FlatRunner.Create(index).SetLayerRecursively(Layers.Instance.FlatRunner).SetActive(false);
        var clips = puppet.Require<ClipPlayer>();
        puppet.Name = name;
        return puppet.With(
            new StateAnimator(
                new AnimatorState("run") { Clip = clips["run"].Clip },
                new AnimatorState("jump") { Clip = clips["jump"].Clip, Next = "run" }
            )
        );
    }

    /// <summary>
    /// Creation is put off into the template, so filling Outfits builds no nodes, and each use of
    /// the template makes a new prop.
    /// </summary>
    private static Template? Prop(MenuProp? prop) =>
        prop is null ? null : new Template($"{prop.Kind}", () => WithBehaviour(prop.Create(), prop));

    /// <summary>
    /// Adds the behaviour that suits the prop's kind and tells it where on the body it belongs.
    /// </summary>
    private static Node WithBehaviour(Node node, MenuProp prop)
    {
        // The names asked for below must match the children that prop.Create makes for that kind.
        Node Part(string name) => node.Find(name)!;
        // A bone other than the two hands and the head falls to AttachmentPoint1.
        var point = prop.Bone switch
        {
            Bone.HandL => AttachmentPoint.LeftHand,
            Bone.HandR => AttachmentPoint.RightHand,
            Bone.Head => AttachmentPoint.Head,
            _ => AttachmentPoint.AttachmentPoint1,
        };
        // Only the chosen arm is evaluated, so a prop without moving parts is never searched for
        // "foldIn" or "card1".
        return node.With(
            prop.Kind switch
            {
                PropKind.FanFoldOut => new FanFoldOut
                {
                    attachmentPoint = point,
                    _foldIn = Part("foldIn"),
                    _foldOut = Part("foldOut"),
                },
                PropKind.MagicCards => new MagicCards
                {
                    attachmentPoint = point,
                    _card1 = Part("card1"),
                    _card2 = Part("card2"),
                    _card3 = Part("card3"),
                    _card4 = Part("card4"),
                },
                PropKind.BubbleEvent => new BubbleEvent { attachmentPoint = point },
                _ => new SpecialAssetAttachment { attachmentPoint = point },
            }
        );
    }
}
