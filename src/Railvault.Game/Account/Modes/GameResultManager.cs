namespace Railvault.Account;

/// <summary>The results of the runs since the application started.</summary>
public static class GameResultManager
{
    public sealed class GameResultData
    {
        /// <summary>Empty when nobody was logged in.</summary>
        public string Name = "";

        /// <summary>Whole seconds.</summary>
        public int GamePlayingTime;

        /// <summary>The score.</summary>
        public int GameResult;
    }

    private static List<GameResultData> gameResultDatas => App.Get<List<GameResultData>>();

    public static void AddData(GameResultData data) => gameResultDatas.Add(data);

    public static void RemoveData(GameResultData data) => gameResultDatas.Remove(data);

    public static bool ExistData(GameResultData data) => gameResultDatas.Contains(data);

    /// <summary>There must be one.</summary>
    public static GameResultData GetLastData() => gameResultDatas[^1];
}
