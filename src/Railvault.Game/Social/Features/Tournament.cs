namespace Railvault.Social.Features;

/// <summary>The weekly tournament. This edition holds none, so it stays the empty first one.</summary>
public sealed class Tournament
{
    public static Tournament Instance => App.Get<Tournament>();

    public int scoreOfThisWeek { get; private set; }

    public void Init() => scoreOfThisWeek = 0;
}
