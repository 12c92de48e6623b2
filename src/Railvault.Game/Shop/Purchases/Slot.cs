namespace Railvault.Shop;

internal static class Slot
{
    /// <summary>Empties a field before what it held is called, which may well fill it again.</summary>
    public static T? Take<T>(ref T? slot)
        where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
