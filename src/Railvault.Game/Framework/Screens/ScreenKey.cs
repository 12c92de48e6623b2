namespace Railvault.Framework;

/// <summary>
/// A screen that the content builds, declared once in <see cref="UIScreens"/> and registered by the content under the same key, so that
/// opening one the content lacks does not compile. It reads as its name wherever a name is asked for.
/// </summary>
public readonly record struct ScreenKey
{
    internal ScreenKey(string name) => Name = name;

    public string Name
    {
        get => field ?? "";
    }

    /// <summary>A name that comes from outside the code, such as a server's or a resource path's: the content may lack it.</summary>
    public static ScreenKey FromOutside(string name) => new(name);

    public static implicit operator string(ScreenKey key) => key.Name;

    public override string ToString() => Name;
}

/// <summary>
/// A popup that the content builds, declared once in <see cref="UIScreens"/> and registered by the content under the same key, so that
/// queueing one the content lacks does not compile. It reads as its name wherever a name is asked for.
/// </summary>
public readonly record struct PopupKey
{
    internal PopupKey(string name) => Name = name;

    public string Name
    {
        get => field ?? "";
    }

    /// <summary>A name that comes from outside the code, such as a server's or a resource path's: the content may lack it.</summary>
    public static PopupKey FromOutside(string name) => new(name);

    public static implicit operator string(PopupKey key) => key.Name;

    public override string ToString() => Name;
}
