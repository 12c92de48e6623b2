namespace Railvault.Shop;

/// <summary>Counts down, in the label on its node, to a day from the online settings. From then on it ends its row's offer.</summary>
public abstract class OfferTimer(string endKey) : Behaviour
{
    private Label _timerLabel = null!;
    private DateTime endTime;

    protected override void OnCreated() => _timerLabel = Node.Require<Label>();

    protected override void OnEnabled() => endTime = DiscountButton.EndOfOffer(endKey);

    protected override void Update()
    {
        var timeLeft = endTime - App.Now;
        if (timeLeft > TimeSpan.Zero)
            _timerLabel.Text = Countdown.Hours(timeLeft);
        else
            EndOffer();
    }

    protected abstract void EndOffer();
}
