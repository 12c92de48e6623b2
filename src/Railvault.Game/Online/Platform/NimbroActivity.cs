namespace Railvault.Online;

/// <summary>
/// The platform's own activities, as its SDK announces them, and the one whose gift may be collected. The desktop's platform announces
/// none, so both stay empty there.
/// </summary>
public static class NimbroActivity
{
    public sealed class Shared
    {
        public Activity acti = new();
        public readonly List<Activity> reward_listA = [];
    }

    private static Shared shared => App.Get<Shared>();

    /// <summary>The current activity; its <see cref="Activity.canget"/> is 0 until the SDK's award answer says otherwise.</summary>
    public static Activity acti
    {
        get => shared.acti;
        set => shared.acti = value;
    }

    /// <summary>All that the SDK announced; the activity centre shows the first.</summary>
    public static List<Activity> reward_listA => shared.reward_listA;
}

/// <summary>One activity of the platform's SDK.</summary>
public sealed class Activity
{
    public int act_Id;
    public int act_Event;

    /// <summary>How often its popup may show.</summary>
    public int show_times_type;

    public string act_Url = "";
    public string title_Activity = "";
    public string short_Title = "";
    public string button_Text = "";
    public string desc_Activity = "";
    public DateTime startTime_Activity;
    public DateTime endTime_Activity;
    public List<RewardList> reward_list = [];

    /// <summary>1 when its gift may be collected.</summary>
    public int canget { get; set; }

    public string ss { get; set; } = "";
}

/// <summary>What an activity asks of the player, and what it gives for it.</summary>
public sealed class RewardList
{
    public Condition condition = new();
    public string prize = "";
}

public sealed class Condition
{
    public int type { get; set; }
    public int num { get; set; }
}
