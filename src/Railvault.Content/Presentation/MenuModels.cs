/*
 * Lays out where 3D models stand in the menus and sets up the factories that create them. AddTo is
 * the entry: it makes a UIModelController with its anchors, registers it through App.Set and
 * shares the anchors out between the 3D menu node and the layers it returns. The character factory
 * and the board factory go under the same menu node. An anchor is useful only once it has a
 * parent, so a new one must be both set on the controller and placed in one of the two groups.
 */
using Railvault.Catalog;
using Railvault.Content.Boards;
using Railvault.Content.Cast;
using Railvault.Content.Clips;
using Railvault.Content.Effects;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Presentation;
using static Railvault.Presentation.CharacterScaler;
using static Railvault.Presentation.HoverboardModelPreviewFactory;
using static Railvault.Run.Hoverboard;

namespace Railvault.Content.Presentation;

/// <summary>The places of the 3D models in the menus, and the factories that fill them.</summary>
public static class MenuModels
{
    /// <summary>A board shown alone points up and to the right, its deck towards the viewer.</summary>
    private static readonly Vector3 BoardOnShow = (Rotations.Euler(-50, 0, 0) * Rotations.Euler(0, 122 - 180, 0)).ToEuler();

    /// <summary>
    /// Adds the models that go with screens to <paramref name="menuElements3D"/>, and returns the further layers of the UI's root.
    /// </summary>
    public static Node[] AddTo(Node menuElements3D)
    {
        // Made first because it is needed twice: the controller keeps it as its helper, and its
        // node goes into a returned layer.
        var background = MenuEffects.Background();
        // The anchors are created here but have no parent yet. ModelPrefab is a template, so no
        // menu character is built at this point.
        var controller = new UIModelController
        {
            CharacterAnchor = Anchor("CharacterAnchor", ScaleAnchorType.CharacterAnchor),
            GameOverAnchor = Anchor("GameOverAnchor", ScaleAnchorType.GameOverAnchor),
            CelebrationPopupAnchor = Anchor("CelebrationPopupAnchor", ScaleAnchorType.CelebrationPopupAnchor),
            TutorialPopupAnchor = Anchor("TutorialPopupAnchor", ScaleAnchorType.TutorialPupupAnchor),
            DuelsCharacterAnchor = Anchor("DuelsCharacterAnchor"),
            DuelRuleIconAnchor = Anchor("DuelRuleIconAnchor"),
            HuntPrizeAnchor = Anchor("HuntPrizeAnchor"),
            PauseScreenAnchor = Anchor("PauseScreenAnchor"),
            ModelPrefab = new Template("Menu Character", FigureTemplates.MenuCharacter),
            celebrationBackgroundHelper = background,
        };
        // Four of the eight anchors go here, the game over anchor by way of its stage. The other
        // four belong to popups and go into the layers below.
        menuElements3D.Add(
            new Node("UIModelController").With(App.Set(controller)).With(CharacterFactory()),
            BoardFactory(),
            controller.CharacterAnchor,
            GameOverTemplate.Stage(controller.GameOverAnchor),
            controller.DuelsCharacterAnchor,
            controller.PauseScreenAnchor
        );
        // The caller must add these to the UI's root. The celebration background lies one step
        // below UIDepth.Popups, so that popups are drawn over it, while the models of popups have
        // a depth of their own.
        return
        [
            new Node("CelebrationBackground").With(new Panel { Depth = UIDepth.Popups - 1 }).Add(background.Node),
            new Node("PopupModels")
                .With(new Panel { Depth = UIDepth.PopupModels })
                .Add(
                    controller.TutorialPopupAnchor,
                    controller.CelebrationPopupAnchor,
                    controller.DuelRuleIconAnchor,
                    controller.HuntPrizeAnchor
                ),
        ];
    }

    /// <summary>
    /// The layer marks the anchor as part of the 3D GUI.
    /// </summary>
    private static Node Anchor(string name) => new(name) { Layer = Layers.Instance._3DGUI };

    /// <summary>
    /// Anchors made this way also get a CharacterScaler for their type. The duel, prize and pause
    /// anchors use the plain form and keep their scale.
    /// </summary>
    private static Node Anchor(string name, ScaleAnchorType type) => Anchor(name).With(new CharacterScaler { _anchorType = type });

    /// <summary>
    /// The table is keyed by the text of the character's key, while the pose is found by its model
    /// name. Costume meshes are passed as a method and looked up on demand.
    /// </summary>
    private static CharacterModelPreviewFactory CharacterFactory() =>
        new()
        {
            name2character = Characters.characterData.ToDictionary(
                row => $"{row.Key}",
                row => new CharacterModelPreviewFactory.CharacterModelSetup(
                    row.Value.modelName,
                    CastClips.Get(Wardrobe.PoseOf(row.Value.modelName))
                )
            ),
            characterModelPreviewPrefab = new Template("Character Preview", FigureTemplates.Preview),
            costumeMeshes = Wardrobe.MeshesOf,
            defaultEventScreenPose = CastClips.Get("pose_show"),
            defaultEnventScreenIdle = CastClips.Get("idle_wave"),
            facebookIdle = CastClips.Get("idle_wave"),
            monkeyKingIdle = CastClips.Get("idle_flex"),
        };

    /// <summary>
    /// Boards are keyed by model name, which is read from boardData by board type. Each board in
    /// the selector therefore needs an entry there, and two boards with one model name would make
    /// ToDictionary throw.
    /// </summary>
    private static Node BoardFactory()
    {
        // The factory needs the animator, and the animator's cues need the factory. The variable
        // is declared first and captured by a lambda, which reads it only when a cue fires, for
        // example 0.3 seconds into the teleport state. By then it is assigned, so PowerShows must
        // not call the lambda while it builds the states.
        HoverboardModelPreviewFactory? factory = null;
        // The looks are asked for by name, and a name without a design gives null instead of an
        // exception.
        factory = new HoverboardModelPreviewFactory
        {
            name2character = BoardCatalog.Selector.ToDictionary(
                board => Hoverboards.boardData[board.boardType].boardModelName,
                board => new HoverboardModelSetup(
                    board.hoverboardPrefab,
                    BoardOnShow,
                    menuYPosition: 0,
                    CastClips.Get("h_menuDrop"),
                    CastClips.Get("h_run")
                )
            ),
            lowriderRunIdle = CastClips.Get("h_lowrider_run"),
            boardLooks = name => BoardDesigns.ByName.TryGetValue(name, out var design) ? (design.Mesh, design.Picture) : null,
            signatures = Signatures(),
            animator = PowerShows(() => factory!),
            teleboardWarpPrefab = new Template("teleboardWarp", () => FlightEffects.Warp().Node),
            teleboardFXMaterial = FlightEffects.WarpMaterial(),
        };
        // The animator is taken from the factory's own field, so the node and the factory hold the
        // same one.
        return new Node("HoverboardModelPreviewFactory").With(factory.animator).With(factory);
    }

    /// <summary>
    /// HighSpeed and Speed share one clip. The clips for Teleport and Glider are the ones whose
    /// timing the cues in PowerShows follow, so a change to either clip calls for new cue times
    /// there.
    /// </summary>
    private static Dictionary<BoardAbility, Clip> Signatures() =>
        new()
        {
            [BoardAbility.Jumper] = CastClips.Get("signature_jumper"),
            [BoardAbility.Lowrider] = CastClips.Get("signature_lowrider"),
            [BoardAbility.HighSpeed] = CastClips.Get("signature_speeder"),
            [BoardAbility.Speed] = CastClips.Get("signature_speeder"),
            [BoardAbility.DoubleJump] = CastClips.Get("signature_doubleJumper"),
            [BoardAbility.Glider] = CastClips.Get("signature_glider"),
            [BoardAbility.Teleport] = CastClips.Get("signature_teleporter"),
            [BoardAbility.Vanity] = CastClips.Get("signature_vanity"),
        };

    // The cues' seconds follow the two signature clips.
    private static StateAnimator PowerShows(Func<HoverboardModelPreviewFactory> factory) =>
        new StateAnimator(
            new AnimatorState(EmptyState),
            new AnimatorState(TeleportState)
            {
                Length = 1.4f,
                Next = EmptyState,
                Cues = [(0.3f, () => factory().TeleboardStart(0.15f)), (0.85f, () => factory().TeleboardEnd(0.15f))],
            },
            new AnimatorState(GliderState)
            {
                Length = 1.8f,
                Next = EmptyState,
                Cues = [(0.4f, () => factory().OpenGlider()), (1.5f, () => factory().CloseGlider())],
            }
        );
}
