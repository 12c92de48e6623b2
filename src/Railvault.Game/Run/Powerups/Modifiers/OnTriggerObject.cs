namespace Railvault.Run;

/// <summary>Passes on what enters and leaves one of the runner's volumes, to whichever power-up has it just now.</summary>
public sealed class OnTriggerObject : Behaviour
{
    public required Volume Volume;
    public Action<Volume>? OnEnter;
    public Action<Volume>? OnExit;

    protected override void OnCreated()
    {
        Volume.Entered += other => OnEnter?.Invoke(other);
        Volume.Exited += other => OnExit?.Invoke(other);
    }
}
