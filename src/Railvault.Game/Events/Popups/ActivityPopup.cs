namespace Railvault.Events;

/// <summary>
/// Presents the current activity of the server's list: its title, its days, its rules and a row for each target, tier or part, with
/// what it pays and whether it was reached. Each kind opens it under its own name.
/// </summary>
public sealed class ActivityPopup : UIScreen
{
    public required Label titleLabel { get; init; }
    public required Label datesLabel { get; init; }
    public required Label rulesLabel { get; init; }

    /// <summary>As many as the longest ladder of any kind; those past the activity's own are hidden.</summary>
    public required IReadOnlyList<Row> rows { get; init; }

    public sealed record Row(Node Node, Label Requirement, Label Reward, Label State);

    /// <summary>Queues the current kind's popup once for each activity, on arrival at the front screen.</summary>
    public static void ShowIfNeeded()
    {
        if (SpecificActivity.Instance.isActivityFinished || PopupName(SpecificActivity.CurrentSortId) is not { } name)
            return;
        var player = PlayerInfo.Instance;
        if (!player.IfNeedShownACPopup)
            return;
        UIScreenController.Instance.QueuePopup(name);
        player.IfNeedShownACPopup = true;
        player.SaveIfDirty();
    }

    /// <summary>Leaves the popup on top for the screen of the platform's own activity.</summary>
    public static void GoToActivityCenter()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.PushScreen(UIScreens.ACTIVITY_CENTER_UI);
    }

    public static PopupKey? PopupName(int? kind) =>
        kind switch
        {
            SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget => UIScreens.NEW_ACTIVITY,
            SpecificActivitySystem.ActivityItems => UIScreens.VALENTINE_ACTIVITY,
            SpecificActivitySystem.MoonCakes => UIScreens.SCORE_ACTIVITY_POPUP,
            SpecificActivitySystem.GreatWall => UIScreens.COLLECT_GREAT_WALL_ACTIVITY,
            SpecificActivitySystem.CollectModels => UIScreens.COLLECT_ACTIVITY_POPUP,
            SpecificActivitySystem.PartnerVideo => UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP,
            _ => null,
        };

    public override void Show()
    {
        base.Show();
        if (SpecificActivity.listActivitySystem is not [var current, ..])
        {
            UIScreenController.Instance.ClosePopup();
            return;
        }
        titleLabel.Text = current.activityTitle;
        datesLabel.Text = current.DaysText;
        // The ladders of targets and tiers need no rules of the server's.
        rulesLabel.Text = current.content is { Length: > 0 } rules ? rules : Strings.Get(StringID.NEW_ACTIVITY_SUBTITLE);
        var lines = ActivityLines.Of(current.sortId).Take(rows.Count).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Node.ActiveSelf = i < lines.Count;
            if (i < lines.Count)
                (row.Requirement.Text, row.Reward.Text, row.State.Text) = lines[i];
        }
    }

    protected override void Update()
    {
        if (SpecificActivity.Instance.isActivityFinished)
            UIScreenController.Instance.ClosePopup();
    }
}
