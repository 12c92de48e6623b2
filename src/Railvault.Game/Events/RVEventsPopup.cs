/*
 * Gives callers an entry point that does nothing when called.
 */
namespace Railvault.Events;

// PENDING: collection
public static class RVEventsPopup
{
    public static void ShowIfNeeded() { }
}
