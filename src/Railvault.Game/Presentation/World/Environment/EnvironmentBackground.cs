using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The far monuments and skylines. They travel with the camera, drift from left to right, and take turns.</summary>
public sealed class EnvironmentBackground : Behaviour
{
    private const float RecycleSeconds = 2;
    private const int ElementsShown = 3;

    public required float leftLimit;
    public required float rightLimit;

    // The backdrop is reset whenever the menu opens; with dice of its own that does not change the next run.
    private readonly RandomSource dice = new(App.UtcNow.Second);

    public List<Node> currentMonumentElements { get; } = [];
    public List<Node> currentBackgroundElements { get; } = [];
    public int nextMonumentSpawnIndex { get; private set; }
    public int nextBackgroundSpawnIndex { get; private set; }

    /// <summary>Shows the element after <paramref name="index"/> at <paramref name="x"/>, and gives its index.</summary>
    public static int PlaceElement(int index, List<Node> list, float x)
    {
        var next = (index + 1) % list.Count;
        ToggleElement(list[next].At(x, 0), active: true);
        return next;
    }

    public static void ToggleElement(Node element, bool active) => element.SetActive(active);

    public void ResetBackground(IReadOnlyList<Template> monumentPrefabs, IReadOnlyList<Template> backgroundPrefabs)
    {
        Refill(currentMonumentElements, monumentPrefabs);
        if (monumentPrefabs.Count > 0)
            ShowAnotherMonument();

        var isEnough = backgroundPrefabs.Count >= ElementsShown;
        Refill(currentBackgroundElements, isEnough ? backgroundPrefabs : []);
        if (isEnough)
            SpreadBackdrop();
        else
            Log.Warning("You need to have more then two background element to make it work!");
    }

    /// <summary>Takes back each element that has passed the right limit and starts another. Gives the index of the next to start.</summary>
    public int UpdateElementList(List<Node> list, int index)
    {
        foreach (var element in list)
        {
            if (element.LocalPosition.X <= rightLimit)
                continue;

            ToggleElement(element.At(leftLimit, 0), active: false);
            element.Require<MoveGameObject>().model.Scaled(0);
            index = StartHidden(list, index);
        }
        return index;
    }

    protected override void OnStarted() => Every(Wait.Seconds(RecycleSeconds), Wait.Seconds(RecycleSeconds), Recycle);

    protected override void Layout()
    {
        if (App.Find<CharacterCamera>() is { } characterCamera)
            Node.Position = new Vector3(0, 0, characterCamera.Node.Position.Z);
    }

    // An element that is already on its way is passed over, or the backdrop would lose one at each such turn.
    private static int StartHidden(List<Node> list, int index)
    {
        while (list[index].ActiveSelf)
            index = (index + 1) % list.Count;
        ToggleElement(list[index], active: true);
        return (index + 1) % list.Count;
    }

    private void Recycle()
    {
        nextMonumentSpawnIndex = UpdateElementList(currentMonumentElements, nextMonumentSpawnIndex);
        nextBackgroundSpawnIndex = UpdateElementList(currentBackgroundElements, nextBackgroundSpawnIndex);
    }

    private void Refill(List<Node> elements, IReadOnlyList<Template> templates)
    {
        elements.ForEach(element => element.Destroy());
        elements.Clear();
        elements.AddRange(templates.Select(template => template.Build().At(leftLimit, 0).SetActive(false)));
        Node.Add([.. elements]);
    }

    private void ShowAnotherMonument()
    {
        var pick = dice.Range(0, currentMonumentElements.Count - 1);
        nextMonumentSpawnIndex = pick == nextMonumentSpawnIndex ? (pick + 1) % currentMonumentElements.Count : pick;
        ToggleElement(currentMonumentElements[nextMonumentSpawnIndex], active: true);
    }

    private void SpreadBackdrop()
    {
        nextBackgroundSpawnIndex = dice.Range(0, currentBackgroundElements.Count - 1);
        foreach (var x in (float[])[leftLimit * 0.33f, 0, rightLimit * 0.5f])
            nextBackgroundSpawnIndex = PlaceElement(nextBackgroundSpawnIndex, currentBackgroundElements, x);
    }
}
