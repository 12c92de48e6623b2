using System.ComponentModel;
using System.Diagnostics;

namespace Railvault.Desktop;

/// <summary>Hands a web page to the desktop's own browser.</summary>
public static class SystemBrowser
{
    // Tried in turn. Each is given the address as its one argument, so no shell ever reads it.
    private static readonly ImmutableArray<string> Openers = ["xdg-open", "sensible-browser"];

    /// <summary>An opener that finds no browser gives up within this time; one still running then has started a browser.</summary>
    private static readonly TimeSpan GivingUpTime = TimeSpan.FromSeconds(5);

    /// <summary>Whether the page was shown.</summary>
    public static async Task<bool> Open(Uri page)
    {
        if (!OperatingSystem.IsLinux())
            return StartsWithShell(page);
        foreach (var opener in Openers)
            if (await Opens(opener, page))
                return true;
        return false;
    }

    private static async Task<bool> Opens(string opener, Uri page)
    {
        Process? process;
        try
        {
            process = Process.Start(new ProcessStartInfo(opener, [page.AbsoluteUri]) { UseShellExecute = false });
        }
        catch (Win32Exception)
        {
            return false;
        }
        using (process)
        {
            if (process is null)
                return false;
            using var patience = new CancellationTokenSource(GivingUpTime);
            try
            {
                await process.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            return process.ExitCode == 0;
        }
    }

    private static bool StartsWithShell(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
