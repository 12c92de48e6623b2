using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>
/// A timed power-up. The scene has one of each kind, used again for every activation: the collection asks it for a fresh routine
/// and steps that once a frame.
/// </summary>
public abstract class CharacterModifier : Behaviour
{
    public enum StopSignal
    {
        DONT_STOP,

        /// <summary>End at the next step; a board ends with its crash.</summary>
        STOP,
        STOP_NO_ENDING,
    }

    public required AudioClipInfo powerDownSound;

    /// <summary>While this is set the routine is not stepped. The effect stays on.</summary>
    public bool Paused { get; protected set; }

    public StopSignal Stop { get; set; }
    public IEnumerator<Wait>? Current { get; set; }

    /// <summary>The timer of the current, or the last, activation.</summary>
    public ActivePowerup Powerup { get; protected set; } = new();

    /// <summary>Whether a flight or a pogo ride pauses it.</summary>
    public virtual bool ShouldPauseInJetpack => false;

    protected abstract PowerupType Type { get; }

    protected bool IsLasting => Powerup.timeLeft > 0 && Stop == StopSignal.DONT_STOP;

    protected static Character character => Character.Instance;

    public virtual IEnumerator<Wait> Begin()
    {
        GameStats.Instance.pickedUpPowerups += 1;
        StartTimer();
        SwitchOn();
        while (IsLasting)
        {
            Sustain();
            yield return Wait.Frame;
        }

        SwitchOff();
        if (Powerup.timeLeft <= 0)
            So.Instance.playSound(powerDownSound);
    }

    public virtual void Pause() => Paused = true;

    public virtual void Resume() => Paused = false;

    /// <summary>It is being started again while it still runs. Its old routine is dropped without its ending.</summary>
    public virtual void Reset() => Paused = false;

    protected abstract void SwitchOn();

    /// <summary>What it does in each frame that it lasts.</summary>
    protected virtual void Sustain() { }

    protected abstract void SwitchOff();

    protected void StartTimer()
    {
        Paused = false;
        Stop = StopSignal.DONT_STOP;
        Powerup = GameStats.Instance.TriggerPowerup(Type);
    }

    /// <summary>Tells the player, in large letters, which power-up he got.</summary>
    protected void Announce(string more = "") => ShowMessage(Strings.Get(Upgrades.upgrades[Type].name) + more);

    protected static void ShowMessage(string text) => UIScreenController.Instance.messageHelper.ShowMessage(text, true);
}
