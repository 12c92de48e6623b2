namespace Railvault.UI.Run;

/// <summary>The switch of one option, with a label that spells its state out and a mark over the icon while it is off.</summary>
public abstract class OptionButton(StringID onText, StringID offText) : Behaviour
{
    public required Sprite iconOff { get; init; }

    /// <summary>Spells the option's state out.</summary>
    protected abstract Label StateLabel { get; }

    public abstract void Click();

    protected override void OnCreated() => Node.Require<Toggle>().Clicked += Click;

    protected void Show(bool isOn)
    {
        Node.Require<Toggle>().IsOn = isOn;
        StateLabel.Text = Strings.Get(isOn ? onText : offText);
        iconOff.Enabled = !isOn;
    }
}
