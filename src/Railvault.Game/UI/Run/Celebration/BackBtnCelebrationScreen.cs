namespace Railvault.UI.Run;

/// <summary>On the celebration the back key only closes the prize list, so that no reward can be skipped unseen.</summary>
public sealed class BackBtnCelebrationScreen : Behaviour
{
    protected override void Update()
    {
        if (App.Input.Consume(Key.Escape))
            Node.Require<CelebrationPopup>().ShowPrizeList(false);
    }
}
