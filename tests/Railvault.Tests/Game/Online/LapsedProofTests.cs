using Railvault.Online;
using Railvault.Server.Players;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Online;

/// <summary>A game whose proof the server no longer takes logs in again by itself, and is answered.</summary>
public sealed class LapsedProofTests : FriendsOnOneServer
{
    [Fact]
    public void A_game_whose_proof_has_lapsed_logs_in_again_and_its_request_is_answered()
    {
        ann.Do(() =>
        {
            var (lapsed, id) = (Nimbro.access_token, GameServer.Wire(IdOf(ann)));
            clock.Advance(PlayerProofs.Life);

            var call = GameServer.Send(FriendsEndpoints.FriendList, id);
            ann.AdvanceUntil(() => call.IsDone);

            Assert.Equal(CallOutcome.Succeeded, call.Outcome);
            Assert.NotEqual(lapsed, Nimbro.access_token);
            Assert.Equal(
                PlayerIdentity.ProofRefused,
                Forged.Send(server.Address, secrets.RequestSalt, FriendsEndpoints.FriendList, lapsed, id).Code
            );
        });
    }
}
