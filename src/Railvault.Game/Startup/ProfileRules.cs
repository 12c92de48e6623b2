using Railvault.Account;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.Startup;

/// <summary>
/// Puts into the current App what answers the player's data where it asks the features above it. Every App that plays the game gets
/// them as it is made, before anything reads the profile: <see cref="GameServices.Install"/> serves them first.
/// </summary>
public static class ProfileRules
{
    public static void Serve()
    {
        App.Set<IPlayerOnline>(new PlayerOnline());
        App.Set<IPlayerGoals>(new PlayerGoals());
        App.Set<IPlayerRun>(new PlayerRun());
        App.Set<IPlayerEvents>(new PlayerEvents());
        App.Set<IPlayerShop>(new PlayerShop());
        App.Set<IPlayerSocial>(new PlayerSocial());
        App.Set<IPlayerAccount>(new PlayerAccount());
    }
}
