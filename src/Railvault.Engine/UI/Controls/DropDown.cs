namespace Railvault.Engine.UI;

/// <summary>A button that shows one of several options and unfolds a list to choose another.</summary>
public sealed class DropDown : Button
{
    private Node? unfolded;

    /// <summary>Raised also when the code sets another index.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the list, relative to this node. Its rows call <see cref="Choose"/>.</summary>
    public required Func<DropDown, Node> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Index = Index;
        }
    } = [];

    public int Index
    {
        get;
        set
        {
            var previous = field;
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Caption.Text = Options.ElementAtOrDefault(field) ?? "";
            if (field != previous)
                Changed?.Invoke(field);
        }
    }

    public override bool IsWired => true;

    // Ahead of the screens and panels, which would close themselves on the same back key.
    protected internal override int Order => -2000;

    public void Choose(int index)
    {
        Fold();
        Index = index;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Fold();
    }

    /// <summary>The back key folds an unfolded list and nothing else.</summary>
    protected override void Update()
    {
        if (unfolded is not null && App.Input.Consume(Key.Escape))
            Fold();
    }

    private protected override void OnClicked()
    {
        var elsewhere = new HitArea { Size = 2 * Ui.ScreenSize };
        elsewhere.Clicked += Fold;
        unfolded = new Node("List").With(new Panel { Floats = true }).With(elsewhere).Add(BuildList(this));
        Node.Add(unfolded);
    }

    private void Fold()
    {
        unfolded?.Discard();
        unfolded = null;
    }
}
