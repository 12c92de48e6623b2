using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>
/// Reads the left button's presses and releases, and the keys that type a letter, from the X event queue before Raylib takes them, in
/// the order in which they came. Raylib keeps only the last state of each frame, so on a slow machine it loses quick clicks and the
/// start of quick drags; and it hands over letters apart from clicks, so it cannot tell a letter typed just before a click from one
/// typed just after it.
/// </summary>
internal sealed unsafe partial class X11Events(nint display)
{
    private const int KeyPress = 2;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    /// <summary>Held with a key, these make a shortcut of it rather than a letter.</summary>
    private const uint ControlMask = 1 << 2,
        AltMask = 1 << 3;

    /// <summary>Below this come the keysyms of the legacy character sets; the function keys, dead keys and keypad lie above.</summary>
    private const nuint FirstFunctionKeySym = 0xfe00;

    /// <summary>Keysyms from here on are a Unicode code point plus this offset.</summary>
    private const nuint UnicodeKeySyms = 0x0100_0000;

    private readonly List<X11Event> waiting = [];

    /// <summary>Null where the window is not an X window.</summary>
    public static X11Events? OfCurrentWindow() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new X11Events(display) : null;

    /// <summary>The clicks and letters that wait, oldest first; they stay in the queue for Raylib.</summary>
    public ReadOnlySpan<X11Event> PeekWaiting()
    {
        waiting.Clear();
        var self = GCHandle.Alloc(this);
        QueuedEvent unused;
        XCheckIfEvent(display, &unused, &Inspect, GCHandle.ToIntPtr(self));
        self.Free();
        waiting.RemoveAll(next => next.Kind == X11EventKind.Letter && !TypesALetter(next.Key));
        return CollectionsMarshal.AsSpan(waiting);
    }

    // Accepts no event, so Xlib shows it each of them once and leaves them all in the queue. Xlib holds its lock meanwhile, so a key
    // is only kept here, and what it types is read after.
    [UnmanagedCallersOnly]
    private static int Inspect(nint display, QueuedEvent* queued, nint self)
    {
        var events = ((X11Events)GCHandle.FromIntPtr(self).Target!).waiting;
        if (queued->Type is ButtonPress or ButtonRelease && queued->ButtonOrKeyCode == LeftButton)
            events.Add(new(queued->Type == ButtonPress ? X11EventKind.Press : X11EventKind.Release, new Vector2(queued->X, queued->Y)));
        else if (queued->Type == KeyPress && (queued->State & (ControlMask | AltMask)) == 0)
            events.Add(new(X11EventKind.Letter, Key: *queued));
        return 0;
    }

    private static bool TypesALetter(QueuedEvent key)
    {
        nuint keySym;
        var bytes = stackalloc byte[8];
        var count = XLookupString(&key, bytes, 8, &keySym, null);
        return count > 0 && bytes[0] is >= 0x20 and not 0x7f
            || keySym is >= 0x100 and < FirstFunctionKeySym
            || keySym >= UnicodeKeySyms + 0x20;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        QueuedEvent* found,
        delegate* unmanaged<nint, QueuedEvent*, nint, int> accepts,
        nint argument
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XLookupString(QueuedEvent* key, byte* text, int size, nuint* keySym, void* composing);

    /// <summary>
    /// A whole event, of the size of Xlib's, with the fields that we read of a button or key event on a 64-bit system; a key is kept
    /// whole, since reading its letter needs all of it.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    internal struct QueuedEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(80)]
        public uint State;

        [FieldOffset(84)]
        public int ButtonOrKeyCode;
    }
}

internal enum X11EventKind
{
    Press,
    Release,

    /// <summary>A key that types a letter, which Raylib hands over as one.</summary>
    Letter,
}

/// <summary>A press or release of the left button at a point of the window, or a key that types a letter.</summary>
internal readonly record struct X11Event(X11EventKind Kind, Vector2 Point = default, X11Events.QueuedEvent Key = default);
