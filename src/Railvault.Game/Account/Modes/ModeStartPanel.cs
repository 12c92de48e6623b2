using Railvault.Run;

namespace Railvault.Account;

/// <summary>Explains one of the extra modes and starts a run in it.</summary>
public abstract class ModeStartPanel : BasePanel
{
    protected abstract Game.GameMode Mode { get; }

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("StartButton", StartRun);
    }

    private void StartRun()
    {
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Mode);
        Close();
    }
}
