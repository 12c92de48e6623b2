/*
 * Forwards what the player's data needs from the online half to the settings, the lottery records,
 * the event logs and the device and restart helpers. It holds no state of its own, so a read gives
 * whatever those hold at that moment.
 */
using System.Diagnostics.CodeAnalysis;
using Railvault.Profile;

namespace Railvault.Online;

/// <summary>The online half as the player's data sees it.</summary>
public sealed class PlayerOnline : IPlayerOnline
{
    public string SaveFolder => DeviceUtility.GetSavePath();

    /// <summary>
    /// Setting replaces the whole list of records, so null or an empty text clears it, and reading
    /// then gives null.
    /// </summary>
    public string? Lottery
    {
        get => LotteryManager.Instance.GetLottery();
        set => LotteryManager.Instance.SetLottery(value);
    }

    public bool Setting(string key, bool fallback) => OnlineSettings.instance.GetValue(key, fallback);

    public int Setting(string key, int fallback) => OnlineSettings.instance.GetValue(key, fallback);

    public string Setting(string key, string fallback) => OnlineSettings.instance.GetValue(key, fallback);

    public bool TryGetSetting(string key, [NotNullWhen(true)] out string? text) => OnlineSettings.instance.TryGetValue(key, out text);

    public void WarnUnreadable(string text) => OnlineSettings.WarnUnreadable(text);

    public void KeyWonByPlaying()
    {
        EventLog.BalanceFlow(EventLog.add, EventLog.KEY, 1, EventLog.PLAYGAMES);
        EventLog.LogEarnings(EventLogType.GetKeys, 1);
    }

    public void HoverboardUsed() => EventLog.LogStr(EventLogType.UseHoverboard_Number, "UseHoverboard_Number", "UseHoverboard_Number");

    public void DailyWordCompleted(string word) => Flurry.LogEventWithAParameter("Daily Challenge completed", "Id", word);

    public void Restart() => AppRestartTool.ResartApp();
}
