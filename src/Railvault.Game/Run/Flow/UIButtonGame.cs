/*
 * Starts a classic-mode run through Game.StartGame when the button sends, passing on the message
 * type it was built with.
 */
namespace Railvault.Run;

/// <summary>A button that starts a run.</summary>
public sealed class UIButtonGame : UIBasicButton
{
    public enum GameMessage
    {
        _notSet,
        StartNewRun,
        RestartFromPause,
    }

    public required GameMessage messageType { get; init; }

    protected override void Send() => Game.StartGame(messageType, Game.GameMode.Classic);
}
