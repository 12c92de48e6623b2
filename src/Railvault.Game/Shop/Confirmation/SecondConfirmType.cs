/*
 * Selects the text a confirmation shows and what agreeing starts.
 */
namespace Railvault.Shop;

public enum SecondConfirmType
{
    none,
    package,
    coins,
    keys,
    revive,
}
