using Railvault.Account;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Run;
using Railvault.Shop;

namespace Railvault.Startup;

/// <summary>Fills in what the run asks of the layers above it. Each App gets these as it is made, before any scene starts.</summary>
public static class RunPorts
{
    public static void Install()
    {
        App.Set<ILiveEvents>(new LiveEventsInRun());
        App.Set<IReviveShop>(new ReviveShop());
        App.Set<IRunPanels>(new RunPanels());
    }
}
