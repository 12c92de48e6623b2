namespace Railvault.Profile;

// Currencies and the best score. No balance is clamped.
public sealed partial class PlayerInfo
{
    public event Action? onCoinsChanged;
    public event Action? onKeysChanged;
    public event Action? onHighScoreChanged;

    public int amountOfCoins
    {
        get => Get(Key.AmountOfCoins);
        set
        {
            if (Change(Key.AmountOfCoins, value))
                onCoinsChanged?.Invoke();
        }
    }

    public int amountOfKeys
    {
        get => Get(Key.AmountOfKeys);
        set
        {
            if (Change(Key.AmountOfKeys, value))
                onKeysChanged?.Invoke();
        }
    }

    public int amountOfBramblets
    {
        get => Get(Key.AmountOfBramblets);
        set => Change(Key.AmountOfBramblets, value);
    }

    /// <summary>The stock of the first snack.</summary>
    public int amountOfprop1
    {
        get => Get(Key.AmountOfProp1);
        set => Change(Key.AmountOfProp1, value);
    }

    /// <summary>The stock of the second snack.</summary>
    public int amountOfprop2
    {
        get => Get(Key.AmountOfProp2);
        set => Change(Key.AmountOfProp2, value);
    }

    public int gameMode
    {
        get => Get(Key.GameMode);
        set => Change(Key.GameMode, value);
    }

    /// <summary>The best distance as the game server knows it; not saved.</summary>
    public int highestMeters
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes only a higher score, or 0, which also clears <see cref="oldHighestScore"/>.</summary>
    public int highestScore
    {
        get => Get(Key.HighestScore);
        set
        {
            var isRecord = value > highestScore;
            if (!isRecord && value != 0)
                return;
            oldHighestScore = isRecord ? highestScore : 0;
            Store(Key.HighestScore, value);
            onHighScoreChanged?.Invoke();
        }
    }

    /// <summary>The best score before its last raise, until that has been bragged about; not saved.</summary>
    public int oldHighestScore { get; private set; }

    public void ResetHighestScoreTo(int score)
    {
        oldHighestScore = score;
        if (Change(Key.HighestScore, score))
            onHighScoreChanged?.Invoke();
    }

    public void BragCompleted() => ResetHighestScoreTo(highestScore);

    /// <summary>Books a key that was picked up in a run.</summary>
    public void AddSaveMeTokenToUnlock()
    {
        amountOfKeys++;
        IPlayerOnline.Instance.KeyWonByPlaying();
    }
}
