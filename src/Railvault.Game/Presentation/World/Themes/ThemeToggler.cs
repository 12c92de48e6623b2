namespace Railvault.Presentation;

/// <summary>A development key: T applies the theme again.</summary>
public sealed class ThemeToggler : Behaviour
{
    public Theme? theme;

    protected override void Update()
    {
        if (App.IsDevelopment && App.Input.WasPressed(Key.T))
            ThemeManager.Instance.Theme = theme = Theme.NORMAL;
    }
}
