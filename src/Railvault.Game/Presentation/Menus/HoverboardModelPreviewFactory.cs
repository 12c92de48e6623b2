using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;
using CustomSet = Railvault.Run.Hoverboard.HoverboardSelection.CustomSet;

namespace Railvault.Presentation;

/// <summary>Shows boards in the menus: by themselves for lists and popups, or under a character who shows off what they can do.</summary>
public sealed partial class HoverboardModelPreviewFactory : Behaviour
{
    private const float Fade = 0.2f;
    private const string SneakerBoardName = "Jumpboard";

    private static readonly Vector3 UnknownBoardRotation = new(194, 110.5f, 180);

    /// <summary>By the catalog's model name.</summary>
    public required IReadOnlyDictionary<string, HoverboardModelSetup> name2character;
    public required Clip lowriderRunIdle;

    /// <summary>By the catalog's model name, the mesh and the picture of the board itself.</summary>
    public Func<string, (Mesh Mesh, Texture Picture)?> boardLooks = _ => null;

    private CharacterModel? characterModel;
    private Clip? currentIdleClip;

    public static HoverboardModelPreviewFactory Instance => App.Require<HoverboardModelPreviewFactory>();

    public static void AddCustomModel(Template template, Node root) =>
        template.Instantiate(root).SetLayerRecursively(Layers.Instance._3DGUI);

    /// <summary>A detached board, in rig units, with the themes that the player has switched on; null for an unknown name.</summary>
    public Node? GetHoverboardModelPreview(string name, Hoverboards.BoardType boardType)
    {
        if (FindSetup(name) is not { } setup)
            return null;
        var board = setup.hoverboardPrefab.Build().At(0, setup.menuYPosition);
        board.LocalRotation = GetHoverboardDefaultRotation(name);
        foreach (var set in SetsShown(boardType, slot => HoverboardManager.Instance.IsCustomSetEquippedForBoard(boardType, slot)))
        {
            if (set.modelPrefab is { } model)
                AddCustomModel(model, board);
        }
        return new Node($"Hoverboard: {name}").Add(board);
    }

    /// <summary>
    /// Starts building a board's mesh, at the levels that a list draws at the present quality, and uploading its picture ahead, so that
    /// a list's first showing of it does not wait.
    /// </summary>
    public void PrepareHoverboardModelPreview(string name)
    {
        if (boardLooks(name) is not var (mesh, picture))
            return;
        mesh.Prepare(Detail.Far);
        mesh.Prepare(RenderScene.Current.Quality == Quality.High ? Detail.High : Detail.Low);
        RenderScene.Current.UploadAhead([picture]);
    }

    public Quaternion GetHoverboardDefaultRotation(string name) =>
        name2character.TryGetValue(name, out var setup)
            ? Rotations.Euler(setup.eulerAngles) * Rotations.Euler(new Vector3(0, 180, 0))
            : Rotations.Euler(UnknownBoardRotation);

    /// <summary>Puts a board, with the themes now on display, under a menu's character, who then rides in or shows an ability.</summary>
    public void ChangeHoverboard(
        Hoverboards.BoardType boardType,
        Node hoverboardGO,
        ClipPlayer characterAnimation,
        bool updateAnimation,
        Hoverboard.BoardAbility boardAbility
    )
    {
        EndSignatureMove();
        var name = Hoverboards.boardData[boardType].boardModelName;
        characterModel = characterAnimation.Node.GetInParents<CharacterModel>()!;
        characterModel.meshSuperSneaker.ActiveSelf = name == SneakerBoardName;
        if (FindSetup(name) is not { } setup)
            return;

        var sets = SetsShown(boardType, HoverboardManager.Instance.ShouldCustomSetBeDisplayed);
        Mount(characterModel, hoverboardGO, setup, sets);
        if (!updateAnimation)
            return;

        var isLow = sets.Exists(set => set.ability == Hoverboard.BoardAbility.Lowrider);
        currentIdleClip = setup.clipRun;
        if (boardAbility != Hoverboard.BoardAbility.None)
            PlaySignatureMove(boardAbility, characterAnimation, isLow);
        else
            DropIn(characterAnimation, setup.clipHangtime, isLow);
    }

    protected override void OnCreated()
    {
        App.Set(this);
        UIScreenController.shared.OnNavigateToScreen += HandleOnNavigateToScreen;
    }

    protected override void OnDestroyed() => UIScreenController.shared.OnNavigateToScreen -= HandleOnNavigateToScreen;

    /// <summary>The sets of the themes that are on, after the board's own unless one of them replaces it.</summary>
    private static List<CustomSet> SetsShown(Hoverboards.BoardType boardType, Func<int, bool> isSlotOn)
    {
        if (Hoverboard.Instance.GetActiveCustomSets(boardType) is not [var own, ..] sets)
            return [];
        var themes = sets.Skip(1).Where((_, slot) => isSlotOn(slot)).ToList();
        return themes.TrueForAll(theme => theme.useDefaultmodel) ? [own, .. themes] : themes;
    }

    private void Mount(CharacterModel rider, Node slot, HoverboardModelSetup setup, List<CustomSet> sets)
    {
        var board = rider.SetNewHoverboard(slot, setup.hoverboardPrefab, slot.Name);
        foreach (var set in sets)
        {
            rider.AddCustomHoverboardModel(set.modelPrefab, isMenu: true, board);
            rider.AddCustomHoverboardVanityMenuFX(set.VanityMenuFxPrefab, board);
        }
        board.GetInChildren<GliderAnimation>()?.AddEvents(this);
    }

    private void DropIn(ClipPlayer characterAnimation, Clip clip, bool isLow)
    {
        var dropIn = characterAnimation.Add(clip);
        dropIn.Ending = ClipEnding.Stop;
        characterAnimation.Play(dropIn.Name);
        characterAnimation.Sample();
        QueueIdle(characterAnimation, isLow);
    }

    private void QueueIdle(ClipPlayer characterAnimation, bool useLowrider)
    {
        if ((useLowrider ? lowriderRunIdle : currentIdleClip) is { } idle)
            characterAnimation.CrossFadeQueued(characterAnimation.Add(idle).Name, Fade);
    }

    private HoverboardModelSetup? FindSetup(string name)
    {
        if (name2character.TryGetValue(name, out var setup))
            return setup;
        Log.Error($"could not find preview character model for '{name}'.");
        return null;
    }

    /// <summary>How one board is shown.</summary>
    /// <param name="hoverboardPrefab">The board itself.</param>
    /// <param name="eulerAngles">Its turn when it is shown alone, before half a turn about its own upright.</param>
    /// <param name="menuYPosition">Its height when it is shown alone.</param>
    /// <param name="clipHangtime">The rider dropping in on it.</param>
    /// <param name="clipRun">The rider cruising.</param>
    public sealed record HoverboardModelSetup(
        Template hoverboardPrefab,
        Vector3 eulerAngles,
        float menuYPosition,
        Clip clipHangtime,
        Clip clipRun
    );
}
