using System.Runtime.CompilerServices;

namespace Railvault.Engine.Scenes;

/// <summary>
/// Up to eight on-off switches in one byte, for objects that a scene holds by the thousand: a field each would take a word more of
/// every one. <typeparamref name="T"/> is an enum over a byte whose values are single bits.
/// </summary>
internal struct Switches<T>(T on)
    where T : unmanaged, Enum
{
    private byte bits = Bits(on);

    public bool this[T which]
    {
        readonly get => (bits & Bits(which)) != 0;
        set => bits = (byte)(value ? bits | Bits(which) : bits & ~Bits(which));
    }

    private static byte Bits(T value) => Unsafe.As<T, byte>(ref value);
}
