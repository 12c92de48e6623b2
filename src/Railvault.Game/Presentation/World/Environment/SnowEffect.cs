using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Marks the weather of the menu's stage: it is on in the menu and off in a run, and shows nothing by itself.</summary>
public sealed class SnowEffect : Behaviour
{
    protected override void OnCreated()
    {
        if (App.Find<Game>() is not { } game)
            return;

        game.OnIntroRun += () => Enabled = false;
        game.OnStageMenuSequence += () => Enabled = true;
    }
}
