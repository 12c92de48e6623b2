/*
 * Gives the inherited start button Ultimate as its mode.
 */
using Railvault.Run;

namespace Railvault.Account;

public sealed class UltimatePanel : ModeStartPanel
{
    protected override Game.GameMode Mode => Game.GameMode.Ultimate;
}
