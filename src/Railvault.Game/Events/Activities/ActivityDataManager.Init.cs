namespace Railvault.Events;

public sealed partial class ActivityDataManager
{
    public static ActivityDataManager instance => App.Get<ActivityDataManager>();

    /// <summary>Where each refresh of the server's settings would fetch the activities; there are none to fetch.</summary>
    public void Init() { }
}
