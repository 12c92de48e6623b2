namespace Railvault.Framework;

/// <summary>Fields that hold a request or a callback which is good for one use.</summary>
internal static class Slot
{
    /// <summary>Empties the field before what it held is acted on, which may well fill it again.</summary>
    public static T? Take<T>(ref T? slot)
    {
        var taken = slot;
        slot = default;
        return taken;
    }
}
