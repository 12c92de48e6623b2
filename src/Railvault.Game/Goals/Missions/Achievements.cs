namespace Railvault.Goals;

// PENDING: goals
public sealed class Achievements
{
    public static Achievements Instance => App.Get<Achievements>();

    public int GetNumberOfHoverboardsUsed() => PlayerInfo.Instance.hoverboard_used_num;
}
