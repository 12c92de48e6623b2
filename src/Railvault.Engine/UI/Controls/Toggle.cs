namespace Railvault.Engine.UI;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised also when the code sets another value.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override bool IsWired => true;

    private protected override void OnClicked() => IsOn = !IsOn;
}
