namespace Railvault.Run;

/// <summary>Decides, each time its chunk is laid, which of the nodes below it take part.</summary>
public abstract class Selector : Behaviour
{
    public void InitializeSelector() => Alternatives.ShowOnly(Node.Children, Alternatives.None);

    /// <summary>Appends the nodes that are to be switched on, and switches the other alternatives off.</summary>
    public abstract void PerformSelection(List<Node> objectsToVisit);

    protected static void Keep(IReadOnlyList<Node> alternatives, int index, List<Node> objectsToVisit)
    {
        for (var i = 0; i < alternatives.Count; i++)
        {
            if (i == index)
                objectsToVisit.Add(alternatives[i]);
            else
                alternatives[i].ActiveSelf = false;
        }
    }
}
