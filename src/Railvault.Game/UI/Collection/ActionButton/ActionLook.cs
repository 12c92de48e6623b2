namespace Railvault.UI.Collection;

/// <summary>How the action button is dressed.</summary>
public readonly record struct ActionLook(ActionLook.Scheme Colors, string Caption, string Icon = "")
{
    public enum Scheme
    {
        Go,
        Selected,
        Unselect,
        Unavailable,
    }

    /// <summary>A sprite after the caption.</summary>
    public string Currency { get; init; } = "";

    /// <summary>A small second line.</summary>
    public string Note { get; init; } = "";

    /// <summary>The second line shows how long the offer lasts.</summary>
    public bool CountsDown { get; init; }

    public bool IsPressable => Colors is Scheme.Go or Scheme.Unselect;
}
