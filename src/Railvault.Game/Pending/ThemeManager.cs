/*
 * Offers a theme refresh through App; the call itself changes nothing.
 */
namespace Railvault.Presentation;

// PENDING: render
public sealed class ThemeManager
{
    public static ThemeManager Instance => App.Get<ThemeManager>();

    public void ForceRefresh() { }
}
