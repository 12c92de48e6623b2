/*
 * Sets IsCloseUp on the runner's skinned renderers when the top menu opens or the intro run
 * begins, and once at start.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Shows the runner at full detail while he stands before the menu's camera.</summary>
public sealed class MenuCloseUp : Behaviour
{
    private readonly List<SkinnedRenderer> parts = [];

    protected override void OnStarted()
    {
        if (App.Find<Game>() is not { } game)
            return;

        game.OnTopMenu += () => Show(closeUp: true);
        game.OnIntroRun += () => Show(closeUp: false);
        Show(closeUp: !game.IsInGame.Value);
    }

    private void Show(bool closeUp)
    {
        // Filled afresh at each switch, so that renderers which the runner has gained since are
        // included.
        parts.Clear();
        Character.Instance.Node.Collect(parts);
        foreach (var part in parts)
            part.IsCloseUp = closeUp;
    }
}
