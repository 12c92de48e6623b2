using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Keeps the daily letters that lie on the track in step with the word.</summary>
public sealed class DailyLetterPickupManager
{
    public event Action<char>? OnLetterChanged;

    public static DailyLetterPickupManager Instance => App.Get<DailyLetterPickupManager>();

    public void UpdateLetter() => OnLetterChanged?.Invoke(PlayerInfo.Instance.GetNewDailyLetter());
}
