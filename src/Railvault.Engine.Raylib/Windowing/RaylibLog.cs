using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Railvault.Engine.Raylib;

/// <summary>
/// Listens to Raylib's warnings. It carries on into a native crash after failing to open a window, so the process ends here first.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int NoWindowExitCode = 2;

    /// <summary>The codes stand for no OpenGL at all, not this version of it, and no usable pixel format.</summary>
    private static readonly ImmutableArray<string> NoContextWarnings =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    public static void Listen()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&Hear);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.Contains("Failed to initialize GLFW"))
            GiveUp("The game needs a display, and none could be opened.");
        else if (NoContextWarnings.Any(text.Contains))
            GiveUp("The game needs OpenGL 3.3, which this display's graphics driver does not offer.");
        else if (text.StartsWith("SHADER") && text.Contains("error"))
            Console.Error.WriteLine(text);
    }

    // Called from inside the window library, half set up: an orderly exit would run its clean-up handlers and those of the graphics
    // driver, which can crash on what it has not finished. So the process ends at once, once the reason is out.
    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Console.Error.Flush();
        if (OperatingSystem.IsWindows())
            Environment.Exit(NoWindowExitCode);
        else
            ExitNow(NoWindowExitCode);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);
}
