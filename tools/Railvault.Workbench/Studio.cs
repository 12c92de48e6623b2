using Railvault.Engine.Raylib;

namespace Railvault.Workbench;

/// <summary>
/// The real window and renderer, on a display of their own, for taking pictures of whichever App is current. One to a process.
/// </summary>
public sealed class Studio : IDisposable
{
    private readonly VirtualDisplay? display = OperatingSystem.IsLinux() ? VirtualDisplay.ForThisProcess() : null;

    public Studio(Quality quality = Quality.High) => Window = GameWindow.Open("Railvault workbench", quality, synchronised: false);

    public GameWindow Window { get; }

    /// <summary>The DISPLAY variable that leads other programs to the window.</summary>
    public string? DisplayName => display?.Name;

    public void Dispose()
    {
        Window.Dispose();
        display?.Dispose();
    }
}
