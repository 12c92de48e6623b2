using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>The word of the day with the letters found so far, and the time that is left for it.</summary>
public sealed class DailyWordPanel : Behaviour
{
    private (string Word, int Found)? spelt;

    /// <summary>A row that is scaled down when a word is wider than <see cref="maxWidth"/>.</summary>
    public required Stack letters { get; init; }
    public required float maxWidth { get; init; }

    /// <summary>Makes the tile of a letter, lit if it has been found.</summary>
    public required Func<char, bool, Node> makeTile { get; init; }
    public required Label hint { get; init; }
    public required Node clock { get; init; }
    public required Label timeLabel { get; init; }

    protected override void OnEnabled() => StartRoutine(KeepFresh());

    // A word may arrive or expire while the panel is up.
    private IEnumerator<Wait> KeepFresh()
    {
        while (true)
        {
            Refresh();
            yield return Wait.RealSeconds(1);
        }
    }

    private void Refresh()
    {
        var player = PlayerInfo.Instance;
        var hasWord = player.dailyWord.Length > 0 && player.dailyWordTimeLeft > TimeSpan.Zero;
        var isDone = hasWord && player.isDailyWordComplete();
        Spell(hasWord ? player.dailyWord : "???", hasWord ? player.dailyWordUnlockedMask : 0);
        hint.Text =
            !hasWord ? "The daily word comes over the wire, and the line is quiet just now. It will be back when you are online."
            : isDone ? Strings.Get(StringID.DAILY_CHALLENGE_COME_BACK)
            : Strings.Get(StringID.DAILY_CHALLENGE_COLLECT);
        clock.ActiveSelf = hasWord;
        timeLabel.Text = Strings.Get(
            isDone ? StringID.DAILY_CHALLENGE_NEXT_CHALLENGE : StringID.PAUSE_UI_TIME,
            Countdown.Brief(player.dailyWordTimeLeft)
        );
    }

    private void Spell(string word, IntMask found)
    {
        if (spelt == (word, found))
            return;
        spelt = (word, found);
        letters.Node.DiscardChildren();
        foreach (var (place, letter) in word.Index())
            letters.Node.Add(makeTile(letter, found[place]));
        letters.Arrange();
        letters.Node.Scaled(Math.Min(1, maxWidth / letters.Width));
    }
}
