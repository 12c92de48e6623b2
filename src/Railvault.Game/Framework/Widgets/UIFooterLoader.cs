namespace Railvault.Framework;

/// <summary>Adds a footer below a node that is not a screen of its own.</summary>
public sealed class UIFooterLoader : Behaviour
{
    public required Template FooterPrefab { get; init; }

    /// <summary>1 to 3.</summary>
    public required int selectedButton { get; init; }

    protected override void OnCreated()
    {
        if (FooterPrefab.Instantiate(Node).GetInChildren<UIFooterHandler>()?.Select(selectedButton) is null)
            Log.Info("No button was selected in the footer?");
    }
}
