using Railvault.Online;

namespace Railvault.Shop;

/// <summary>The row that leads to the mobile carrier's own offer.</summary>
public sealed class TrafficButtonHelper : Behaviour
{
    public required Label title;
    public required Label getIt;

    protected override void OnCreated() =>
        (title.Text, getIt.Text) = (Strings.Get(StringID.TRAFFIC_BUTTON_TITLE), Strings.Get(StringID.TRAFFIC_GETIT));

    public void OnClick() => Nimbro.showActivityView($"{Globals.simCardId}");
}
