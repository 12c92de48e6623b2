namespace Railvault.Framework;

/// <summary>A button that asks the screen controller for any of its operations, such as leaving the run.</summary>
public sealed class UIButtonMessageCenter : UIBasicButton
{
    public required MessageCenter.Operation operation { get; init; }

    /// <summary>The screen or popup, for an operation that opens one.</summary>
    public string ScreenNameToOpen { get; init; } = "";

    protected override void Send()
    {
        if (IsRunning)
            MessageCenter.Send(operation, Node, ScreenNameToOpen);
    }
}
