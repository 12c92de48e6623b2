/*
 * Accepts the report of a picked-up egg and changes nothing.
 */
namespace Railvault.Goals;

// PENDING: goals
public static class EggHuntManager
{
    public static void EggPickedUp() { }
}
