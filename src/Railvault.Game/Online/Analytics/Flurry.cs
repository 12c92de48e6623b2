namespace Railvault.Online;

/// <summary>The second analytics service, which this edition switches off: its calls mark the events and record nothing.</summary>
public static class Flurry
{
    public static void LogEvent(string eventName) { }

    public static void LogEventWithAParameter(string eventName, string argKey, string argValue) { }

    /// <summary>Keys and values are separated by ";".</summary>
    public static void LogEventWithSeveralParameters(string eventName, string argKeys, string argValues) { }

    public static void LogOkPressedOnPopup(string name) { }

    public static void LogClosePressedOnPopup(string name) { }
}
