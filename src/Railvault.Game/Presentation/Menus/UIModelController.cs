/*
 * Stands a dressed figure under a menu anchor and keeps track of which character, outfit and board
 * are on view. Requests for a new figure meet in _ActivateModel, which normally clears the old
 * one, asks StanceOn where the screen's figure stands, has Place build and dress it, and starts
 * its animations. _cachedActiveModel links the calls: ShowMenuModel redresses that figure while it
 * is alive, and ShowHoverboardMenuModel puts a board on it, instead of building another. The shown
 * values are stored before the change events fire, so listeners read the new state.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Makes, poses and removes the character that stands in the menus, and knows who and what is being shown.</summary>
public sealed partial class UIModelController : Behaviour
{
    public enum ModelScreen
    {
        Character,
        GameOver,
        TutorialPopup,
        Popup,
        Boards,
        CelebrationCharacterUnlock,
        CelebrationBoardUnlock,
        CelebrationHighScore,
        DuelResultPopup,
        CelebrationTopRun,
    }

    private static readonly Vector3 FacingTheViewer = new(0, 180, 0);

    public required Node CharacterAnchor;
    public required Node GameOverAnchor;
    public required Node CelebrationPopupAnchor;

    /// <summary>Stays on under a popup, so it holds the models of popups and celebrations.</summary>
    public required Node TutorialPopupAnchor;
    public required Node DuelsCharacterAnchor;
    public required Node DuelRuleIconAnchor;
    public required Node HuntPrizeAnchor;
    public required Node PauseScreenAnchor;

    /// <summary>A figure whose root carries a <see cref="CharacterModel"/>.</summary>
    public required Template ModelPrefab;

    /// <summary>
    /// May point to a destroyed model: ClearTutorialPopup removes the duel result's figure, which
    /// is cached here, without resetting the field. GetActiveCharacterModel therefore checks
    /// IsAlive, and readers should go through it.
    /// </summary>
    private CharacterModel? _cachedActiveModel;

    private event Action? _onChangedCurrentlyShownCharacter;
    private event Action? _onChangedCurrentlyShownHoverboard;

    public static UIModelController Instance => App.Require<UIModelController>();

    /// <summary>
    /// Follows what is browsed, so it can differ from Player.currentCharacter until
    /// ShowCurrentCharacter copies the player's choice back. Setting it does not touch the model on
    /// stage.
    /// </summary>
    public Characters.CharacterType currentlyShownModel { get; set; }
    public int currentlyShownThemeIndex { get; private set; }
    public Hoverboards.BoardType currentlyShownHoverboard { get; private set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    public CharacterModel? GetActiveCharacterModel() => _cachedActiveModel.IsAlive() ? _cachedActiveModel : null;

    public void ActivateCharacterModel()
    {
        ShowCurrentCharacter(ModelScreen.Character);
        _onChangedCurrentlyShownCharacter?.Invoke();
    }

    public void ActivateHoverboardModel()
    {
        ShowCurrentCharacter(ModelScreen.Boards);
        // The figure has just been built with meshHoverboard hidden by HideAllPowerups, and
        // nothing above puts a board on it; ShowHoverboardMenuModel does that.
        _onChangedCurrentlyShownHoverboard?.Invoke();
    }

    public void ActivateGameOverModel() => _ActivateModel(Player.currentCharacter, Player.currentThemeIndex, ModelScreen.GameOver);

    public void ActivateDuelResultModels() =>
        _ActivateModel(Player.currentCharacter, Player.currentThemeIndex, ModelScreen.DuelResultPopup);

    public void ShowMenuModel(Characters.CharacterType charType, int themeVersion)
    {
        // The check for a live model matters after ClearModels: the same character and outfit must
        // then be built again. An early return raises no event.
        if (charType == currentlyShownModel && themeVersion == currentlyShownThemeIndex && GetActiveCharacterModel() is not null)
            return;
        (currentlyShownModel, currentlyShownThemeIndex) = (charType, themeVersion);
        _SwitchModel(charType, themeVersion);
        _onChangedCurrentlyShownCharacter?.Invoke();
    }

    public void ShowHoverboardMenuModel(
        Hoverboards.BoardType currentlyShownBoard,
        bool updateAnimation,
        Hoverboard.BoardAbility boardAbility
    )
    {
        currentlyShownHoverboard = currentlyShownBoard;
        // Without a live model the board is only recorded and announced; nothing is queued for a
        // figure made later.
        if (GetActiveCharacterModel() is { } model)
            PutOnBoard(model, currentlyShownBoard, updateAnimation, boardAbility);
        _onChangedCurrentlyShownHoverboard?.Invoke();
    }

    public void ClearModels()
    {
        _cachedActiveModel = null;
        foreach (var anchor in (ReadOnlySpan<Node>)[CharacterAnchor, GameOverAnchor, TutorialPopupAnchor, CelebrationPopupAnchor])
            Clear(anchor);
    }

    public void ClearTutorialPopup() => Clear(TutorialPopupAnchor);

    /// <summary>Makes a model for a screen. The popups' screens make their own, and the duel's is not handed out.</summary>
    public Node? _ActivateModel(Characters.CharacterType characterName, int modelVersion, ModelScreen screen)
    {
        if (GetActiveCharacterModel() is not null && !isShownInMysteryBox)
            ClearModels();
        // The flag spares the existing models for one call only, and is used up even when the
        // screen turns out to have no stance.
        isShownInMysteryBox = false;
        // TutorialPopup and Popup have no stance, so such a call builds nothing, yet ClearModels
        // may already have removed the former figure.
        if (StanceOn(screen) is not { } stance)
            return null;

        var model = Place(stance, characterName, modelVersion);
        switch (screen)
        {
            case ModelScreen.Character or ModelScreen.GameOver or ModelScreen.DuelResultPopup:
                _cachedActiveModel = model;
                model.StartIdleAnimations(screen);
                break;
            case ModelScreen.Boards:
                _cachedActiveModel = model;
                model.StartEyeAnimations(screen);
                break;
            default:
                Celebrate(model, characterName, screen);
                break;
        }
        // Null does not prove that nothing was built: the duel's figure stands and can be reached
        // through GetActiveCharacterModel.
        return screen == ModelScreen.DuelResultPopup ? null : model.Node;
    }

    protected override void OnCreated() => App.Set(this);

    protected override void OnEnabled()
    {
        if (!Player.IsCollectionComplete(Player.currentCharacter))
            SelectCurrentModel(Characters.CharacterType.zoviv, 0);
    }

    private static void Clear(Node anchor)
    {
        foreach (var child in anchor.Children)
            child.Destroy();
    }

    private static void Dress(CharacterModel model, Characters.CharacterType character, int outfit, bool useSpecialAsset)
    {
        model.ChangeCharacterModel(Characters.characterData[character].modelName, outfit, useSpecialAsset);
        // Has to follow ChangeCharacterModel, which sets ModelName: HideAllPowerups decides by
        // that name whether meshSprayCan shows, and would otherwise judge by the previous
        // character.
        model.HideAllPowerups();
    }

    private static void PutOnBoard(
        CharacterModel model,
        Hoverboards.BoardType board,
        bool updateAnimation,
        Hoverboard.BoardAbility ability
    ) =>
        HoverboardModelPreviewFactory.Instance.ChangeHoverboard(
            board,
            model.GetHoverboardGameObject(),
            model.GetAnimation(),
            updateAnimation,
            ability
        );

    private void ShowCurrentCharacter(ModelScreen screen)
    {
        (currentlyShownModel, currentlyShownThemeIndex) = (Player.currentCharacter, Player.currentThemeIndex);
        _ActivateModel(currentlyShownModel, currentlyShownThemeIndex, screen);
    }

    private void _SwitchModel(Characters.CharacterType characterName, int themeVersion)
    {
        if (GetActiveCharacterModel() is not { } model)
        {
            _ActivateModel(characterName, themeVersion, ModelScreen.Character);
            return;
        }
        Dress(model, characterName, themeVersion, useSpecialAsset: true);
        // ChangeCharacterModel stops the idle clips and the eyes, so both must be started again
        // after a change of dress.
        model.StartIdleAnimations(ModelScreen.Character);
    }

    private CharacterModel Place(Stance stance, Characters.CharacterType character, int outfit)
    {
        var node = ModelPrefab.Build().At(stance.Position).Scaled(stance.Scale).SetLayerRecursively(stance.Anchor.Layer);
        node.LocalEuler = stance.Rotation;
        var model = node.Require<CharacterModel>();
        // Dressing depends on its place between two steps. The layer is set before it because
        // AddProp gives the prop the layer of the figure's node. The anchor comes after it because
        // CharacterModel.OnCreated dresses a model whose ModelName is still empty as the player's
        // current character.
        Dress(model, character, outfit, stance.HasProp);
        stance.Anchor.Add(node);
        return model;
    }

    // csharpier-ignore
    private Stance? StanceOn(ModelScreen screen) => screen switch
    {
        ModelScreen.Character => new(CharacterAnchor, Vector3.Zero, 21, FacingTheViewer, HasProp: true),
        ModelScreen.GameOver => new(GameOverAnchor, Vector3.Zero, 18, FacingTheViewer, HasProp: true),
        ModelScreen.Boards => new(CharacterAnchor, new(12, 0, 100), 19, new(8, 142, 358), HasProp: true),
        ModelScreen.CelebrationCharacterUnlock => new(TutorialPopupAnchor, new(-85, -110, -200), 21, FacingTheViewer, HasProp: true),
        ModelScreen.CelebrationTopRun => new(TutorialPopupAnchor, new(-85, -110, -200), 21, FacingTheViewer, HasProp: false),
        ModelScreen.CelebrationBoardUnlock or ModelScreen.CelebrationHighScore =>
            new(TutorialPopupAnchor, new(-80, -100, 0), 21, new(30, 210, 10), HasProp: false),
        ModelScreen.DuelResultPopup => new(TutorialPopupAnchor, new(-200, -120, 0), 20, FacingTheViewer, HasProp: true),
        _ => null,
    };

    /// <summary>Where a screen's model stands under its anchor; the rotation is in Euler degrees.</summary>
    private readonly record struct Stance(Node Anchor, Vector3 Position, float Scale, Vector3 Rotation, bool HasProp);
}
