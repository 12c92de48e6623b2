namespace Railvault.Presentation;

/// <summary>A named look of the run's world.</summary>
public sealed class Theme(string name)
{
    public static readonly Theme NORMAL = new("normal");

    public string Name => name;

    /// <summary>Zero while the theme has no expiry date.</summary>
    public TimeSpan TimeToExpire =>
        ThemeManager.Instance.themeExpirationDate is var expiry && expiry != DateTime.MinValue ? expiry - App.UtcNow : TimeSpan.Zero;

    public static Theme? FindByName(string name) => name == NORMAL.Name ? NORMAL : null;

    public override string ToString() => name;
}
