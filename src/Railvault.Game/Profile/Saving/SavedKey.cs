using System.Runtime.CompilerServices;

namespace Railvault.Profile;

/// <summary>One named value of the profile. The values themselves live in boxes that each profile owns.</summary>
internal abstract class SavedKey(string name, int index, bool survivesReset)
{
    public string Name => name;

    /// <summary>Where a profile keeps this key's box.</summary>
    public int Index => index;
    public bool SurvivesReset => survivesReset;

    /// <summary>A box with the default value.</summary>
    public abstract IStrongBox NewBox();

    /// <summary>Null when the key is to be left out of the file.</summary>
    public abstract string? Write(IStrongBox box);

    /// <summary>A box with the stored value, or with the default if the text cannot be read.</summary>
    public abstract IStrongBox Read(string text);
}

internal sealed class SavedKey<T>(string name, int index, bool survivesReset, TextForm<T> form, Func<T> newDefault)
    : SavedKey(name, index, survivesReset)
{
    public override IStrongBox NewBox() => new StrongBox<T>(newDefault());

    public override string? Write(IStrongBox box) => form.Write(((StrongBox<T>)box).Value!);

    public override IStrongBox Read(string text)
    {
        try
        {
            return new StrongBox<T>(form.Read(text));
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning($"The saved {Name} cannot be read and takes its default: {error.Message}");
            return NewBox();
        }
    }
}
