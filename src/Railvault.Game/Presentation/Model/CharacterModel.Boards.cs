namespace Railvault.Presentation;

// The boards of a menu's model.
public sealed partial class CharacterModel
{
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

    public void AddCustomHoverboardVanityMenuFX(Template? modelPrefab, Node parent) =>
        AddCustomHoverboardModel(modelPrefab, isMenu: true, parent);
}
