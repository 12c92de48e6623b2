using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>
/// Reads the left button's presses and releases from the X event queue before Raylib takes them. Raylib keeps only the last state of each
/// frame, so on a slow machine it loses quick clicks and the start of quick drags.
/// </summary>
internal sealed unsafe partial class X11Buttons(nint display)
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private readonly List<(bool Pressed, Vector2 Point)> waiting = [];

    /// <summary>Null where the window is not an X window.</summary>
    public static X11Buttons? OfCurrentWindow() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new X11Buttons(display) : null;

    public ReadOnlySpan<(bool Pressed, Vector2 Point)> PeekWaiting()
    {
        waiting.Clear();
        var self = GCHandle.Alloc(this);
        ButtonEvent unused;
        XCheckIfEvent(display, &unused, &Inspect, GCHandle.ToIntPtr(self));
        self.Free();
        return CollectionsMarshal.AsSpan(waiting);
    }

    // Accepts no event, so Xlib shows it each of them once and leaves them all in the queue.
    [UnmanagedCallersOnly]
    private static int Inspect(nint display, ButtonEvent* queued, nint self)
    {
        if (queued->Type is ButtonPress or ButtonRelease && queued->Button == LeftButton)
            ((X11Buttons)GCHandle.FromIntPtr(self).Target!).waiting.Add((queued->Type == ButtonPress, new Vector2(queued->X, queued->Y)));
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        ButtonEvent* found,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> accepts,
        nint argument
    );

    /// <summary>The fields that we read of an event on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
