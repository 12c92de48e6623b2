using Railvault.Run;

namespace Railvault.Presentation;

public sealed partial class CharacterModel
{
    private readonly List<Node> customBoardModels = [];

    public Node? currentHoverboard { get; private set; }

    /// <summary>What the board's themes have added to it.</summary>
    public IReadOnlyList<Node> currentCustomBoardModels => customBoardModels;

    public Node GetHoverboardGameObject() => meshHoverboard;

    /// <summary>Puts the board in use under the runner.</summary>
    public Node AddHoverboardModel() => currentHoverboard = Hoverboard.Instance.GetActiveHoverboard()!.Instantiate(meshHoverboard);

    /// <summary>Replaces the board of a menu's model, themes and all.</summary>
    public Node SetNewHoverboard(Node root, Template newBoard, string boardName)
    {
        currentHoverboard?.Destroy();
        DeleteBoardModels();
        currentHoverboard = newBoard.Build().SetLayerRecursively(Layers.Instance._3DGUI);
        currentHoverboard.Name = boardName;
        root.SetActive(true).Add(currentHoverboard);
        return currentHoverboard;
    }

    public void AddCustomHoverboardModel(Template? modelPrefab, bool isMenu, Node parent)
    {
        if (modelPrefab is not null)
            customBoardModels.Add(modelPrefab.Instantiate(parent).SetLayerRecursively(isMenu ? Layers.Instance._3DGUI : parent.Layer));
    }

    public void AddCustomHoverboardVanityMenuFX(Template? modelPrefab, Node parent) =>
        AddCustomHoverboardModel(modelPrefab, isMenu: true, parent);

    public void DeleteBoardModels()
    {
        foreach (var model in customBoardModels)
            model.Destroy();
        customBoardModels.Clear();
    }
}
