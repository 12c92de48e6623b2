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

    /// <summary>Whether the button has been seen to open the place.</summary>
    public bool LeadsTo(string button, string place) => leadsTo.GetValueOrDefault(button)?.Contains(place) == true;

    /// <summary>
    /// The presses, one place after another, that lead from <paramref name="from"/> to each place that the map knows a way to, by the
    /// shortest known way. None for <paramref name="from"/> itself.
    /// </summary>
    public Dictionary<string, List<string>> WaysFrom(string from)
    {
        Dictionary<string, List<string>> ways = new() { [from] = [] };
        Queue<string> next = new([from]);
        while (next.TryDequeue(out var place))
        {
            foreach (var button in ButtonsAt(place))
            {
                foreach (var led in leadsTo.GetValueOrDefault(button) ?? [])
                {
                    if (!ways.ContainsKey(led))
                    {
                        ways[led] = [.. ways[place], button];
                        next.Enqueue(led);
                    }
                }
            }
        }
        return ways;
    }
}
