namespace Railvault.Workbench;

/// <summary>
/// What the monkey has learnt of the way round the menus: which buttons each place has, and where each button led. It finds the way
/// back to a place whose buttons have not all been tried.
/// </summary>
public sealed class PlaceMap
{
    private readonly Dictionary<string, HashSet<string>> buttonsAt = [];
    private readonly Dictionary<string, HashSet<string>> leadsTo = [];

    /// <summary>Notes the buttons that can be pressed in a place.</summary>
    public void Saw(string place, IEnumerable<string> buttons)
    {
        if (!buttonsAt.TryGetValue(place, out var known))
            buttonsAt[place] = known = [];
        known.UnionWith(buttons);
    }

    /// <summary>Notes what a button opened, when it opened something.</summary>
    public void Led(string button, IEnumerable<string> places)
    {
        if (!leadsTo.TryGetValue(button, out var known))
            leadsTo[button] = known = [];
        known.UnionWith(places);
    }

    public IReadOnlySet<string> ButtonsAt(string place) => buttonsAt.GetValueOrDefault(place) ?? [];

    /// <summary>
    /// The presses, one place after another, that lead from <paramref name="from"/> to the nearest place that <paramref name="isWanted"/>,
    /// or null when no known way leads to one. An empty list when <paramref name="from"/> is one.
    /// </summary>
    public List<string>? WayTo(string from, Func<string, bool> isWanted)
    {
        Dictionary<string, (string Place, string Button)?> cameFrom = new() { [from] = null };
        Queue<string> next = new([from]);
        while (next.TryDequeue(out var place))
        {
            if (isWanted(place))
            {
                List<string> presses = [];
                for (var step = cameFrom[place]; step is var (before, button); step = cameFrom[before])
                    presses.Insert(0, button);
                return presses;
            }
            foreach (var button in ButtonsAt(place))
            {
                foreach (var led in leadsTo.GetValueOrDefault(button) ?? [])
                {
                    if (cameFrom.TryAdd(led, (place, button)))
                        next.Enqueue(led);
                }
            }
        }
        return null;
    }
}
