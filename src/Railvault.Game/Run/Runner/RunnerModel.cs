namespace Railvault.Run;

/// <summary>
/// A character's figure as the run handles it: what it wears, which the power-ups switch, the clips it plays and the board under
/// it. <c>CharacterModel</c> dresses and draws it, in the run and in the menus.
/// </summary>
public abstract class RunnerModel : Behaviour
{
    private readonly List<Node> customBoardModels = [];

    public required ClipPlayer characterAnimation;

    /// <summary>Worn by the figure and by all that is strapped to it.</summary>
    public required Material material;

    // What the figure wears, each switched by its node.
    public required Node meshSuperSneaker;
    public required Node doubleJumpers;
    public required Node meshCoinMagnet;
    public required Node meshJetpack;
    public required Node meshPogostick;
    public required Node meshSprayCan;
    public required Node Headdress;

    /// <summary>The slot in which a board rides.</summary>
    public required Node meshHoverboard;

    /// <summary>Switched by whether the runner is on the ground.</summary>
    public required Node shadow;

    /// <summary>The patch within <see cref="shadow"/>, switched by whoever wants no shadow at all.</summary>
    public required Node meshBlobShadow;

    /// <summary>The bone above the arm that holds the magnet.</summary>
    public required Node shoulderTransform;

    /// <summary>The name of the character now shown.</summary>
    public string ModelName { get; protected set; } = "";

    public Node? currentHoverboard { get; protected set; }

    /// <summary>What the board's themes have added to it.</summary>
    public IReadOnlyList<Node> currentCustomBoardModels => customBoardModels;

    public abstract void ChangeCharacterModel(string name, int customizedVersion, bool useSpecialAsset);

    public void HideBlobShadow() => meshBlobShadow.SetActive(false);

    public Node GetHoverboardGameObject() => meshHoverboard;

    /// <summary>Puts the board in use under the runner.</summary>
    public Node AddHoverboardModel() => currentHoverboard = Hoverboard.Instance.GetActiveHoverboard()!.Instantiate(meshHoverboard);

    public void AddCustomHoverboardModel(Template? modelPrefab, bool isMenu, Node parent)
    {
        if (modelPrefab is not null)
            customBoardModels.Add(modelPrefab.Instantiate(parent).SetLayerRecursively(isMenu ? Layers.Instance._3DGUI : parent.Layer));
    }

    public void DeleteBoardModels()
    {
        foreach (var model in customBoardModels)
            model.Destroy();
        customBoardModels.Clear();
    }
}
