using Railvault.Catalog;

namespace Railvault.Profile;

// The word whose letters are picked up in runs, and the streak of days on which it was completed. A word's day is the day of
// the year of its expiry.
public sealed partial class PlayerInfo
{
    private const int DaysInACommonYear = 365;

    public event Action? OnPickedUpLetter;
    public event Action? OnDailyWordInRowChanged;

    /// <summary>Empty when none has been received; at most 31 letters.</summary>
    public string dailyWord => Get(Key.DailyWord);

    public int dailyWordInRow => Get(Key.DailyWordInRow);

    public int dailyWordLastPayoutDayOfYear => Get(Key.DailyWordLastPayoutDayOfYear);

    /// <summary>Which positions of the word have been collected.</summary>
    public IntMask dailyWordUnlockedMask
    {
        get => Get(Key.DailyWordUnlockMask);
        private set => Change<int>(Key.DailyWordUnlockMask, value);
    }

    /// <summary>Negative once the word has expired.</summary>
    public TimeSpan dailyWordTimeLeft => Get(Key.DailyWordExpireTime) - App.UtcNow;

    /// <summary>The word paid a box that the celebration has yet to show; not saved.</summary>
    public bool willShowSMBAfterDailyChallenge { get; set; }

    private int WordDay => Get(Key.DailyWordExpireTime).DayOfYear;

    // A word of the day paid already, or of a day before it, as when the clock was set back, pays nothing.
    // A profile from before the date was kept knows only the day of the year.
    private bool IsWordDayPaid =>
        Forms.ReadDay(Get(Key.DailyWordLastPayoutDate)) is var paid && paid == DateTime.MinValue
            ? WasPaidOnWordDay
            : Get(Key.DailyWordExpireTime).Date <= paid;
    private bool WasPaidOnWordDay => dailyWordLastPayoutDayOfYear == WordDay;
    private bool WasPaidOnDayBefore =>
        dailyWordLastPayoutDayOfYear == WordDay - 1 || (WordDay == 1 && dailyWordLastPayoutDayOfYear >= DaysInACommonYear);

    /// <summary>The same word again keeps its letters, and stays paid; so does another word for a day that was paid.</summary>
    public void InitDailyWord(string word, int secondsLeft)
    {
        Change(Key.DailyWordExpireTime, App.UtcNow.AddSeconds(secondsLeft));
        if (Change(Key.DailyWord, word))
        {
            Store(Key.DailyWordPayedOut, IsWordDayPaid);
            dailyWordUnlockedMask = 0;
        }

        IPlayerRun.Instance.UpdateDailyLetter();
    }

    /// <summary>Collects the first missing position of this letter, and pays out if that completes the word.</summary>
    public void PickedupLetter(char letter)
    {
        if (FirstMissingPosition(letter) is { } position)
        {
            dailyWordUnlockedMask |= 1 << position;
            OnPickedUpLetter?.Invoke();
        }

        if (isDailyWordComplete() && Change(Key.DailyWordPayedOut, true) && !IsWordDayPaid)
            CompleteDailyWord();
    }

    /// <summary>The next letter to spawn; '\0' when none is missing.</summary>
    public char GetNewDailyLetter() => FirstMissingPosition() is { } position ? dailyWord[position] : '\0';

    public bool isDailyWordComplete() => dailyWord.Length > 0 && FirstMissingPosition() is null;

    /// <summary>The streak, or 0 if a day has been missed.</summary>
    public int GetDailyWordDaysInARow(out bool mostRecentIsToday)
    {
        mostRecentIsToday = WasPaidOnWordDay;
        return WasPaidOnWordDay || WasPaidOnDayBefore ? dailyWordInRow : 0;
    }

    public void CheckIfWeShouldRemoveProgressForDailyQuestInRow()
    {
        if (GetDailyWordDaysInARow(out var paidToday) == 0 && !paidToday)
            IPlayerGoals.Instance.RemoveProgressForThis(MissionTarget.DailyQuestInRow);
    }

    private int? FirstMissingPosition(char? letter = null)
    {
        for (var position = 0; position < dailyWord.Length; position++)
        {
            if (!dailyWordUnlockedMask[position] && (letter is null || dailyWord[position] == letter))
                return position;
        }

        return null;
    }

    private void CompleteDailyWord()
    {
        Store(Key.DailyWordInRow, GetDailyWordDaysInARow(out _) + 1);
        Store(Key.DailyWordLastPayoutDayOfYear, WordDay);
        Store(Key.DailyWordLastPayoutDate, Forms.DayText(Get(Key.DailyWordExpireTime)));
        IPlayerGoals.Instance.PayDailyWordReward(dailyWordInRow - 1);

        // Listeners may save, so they hear of the word only when its reward is booked.
        OnDailyWordInRowChanged?.Invoke();
        var goals = IPlayerGoals.Instance;
        goals.PlayerDidThis(MissionTarget.DailyQuests);
        goals.PlayerDidThis(MissionTarget.DailyQuestInRow);
        IPlayerOnline.Instance.DailyWordCompleted(dailyWord);
    }
}
