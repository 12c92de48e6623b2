namespace Railvault.Presentation;

/// <summary>Keeps the current theme and announces it.</summary>
public sealed class ThemeManager
{
    public delegate void OnChangeThemeDelegate(Theme? theme);

    /// <summary>The minimum date stands for none.</summary>
    public DateTime themeExpirationDate = DateTime.MinValue;

    public event OnChangeThemeDelegate? OnChangeTheme;

    public static ThemeManager Instance => App.Get<ThemeManager>();

    public Theme? Theme
    {
        get;
        set
        {
            field = value;
            ForceRefresh();
        }
    }

    public void ForceRefresh() => OnChangeTheme?.Invoke(Theme);
}
