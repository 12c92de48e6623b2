/*
 * Appends game results to a list obtained from App, while the name it offers is always empty.
 */
namespace Railvault.Account;

// PENDING: account
public sealed class GameResultPanel : BasePanel;

public static class MyGameInfo
{
    public static string N_name => "";
}

public static class GameResultManager
{
    public sealed class GameResultData
    {
        public string Name = "";
        public int GamePlayingTime;
        public int GameResult;
    }

    /// <summary>
    /// Stores the reference, not a copy.
    /// </summary>
    public static void AddData(GameResultData data) => App.Get<List<GameResultData>>().Add(data);
}
