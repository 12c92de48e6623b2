namespace Railvault.Content.Screens;

/// <summary>The popups of the server's activities: one look, opened under each kind's name.</summary>
public static class ActivityScreens
{
    private const int Rows = 5;

    public static void Register(ResourceLibrary library)
    {
        CollectTemplates.Register(library);
        ActivityCenterTemplates.Register(library);
        foreach (var name in new[] { UIScreens.NEW_ACTIVITY })
            library.AddPopup(name, Create);
        library.AddPopup(UIScreens.SCORE_ACTIVITY_POPUP, ScoreActivityTemplate.Create);
        library.AddPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, PartnerActivityTemplate.Create);
        library.AddPopup(UIScreens.VALENTINE_ACTIVITY, ValentinePopupTemplate.Create);
    }

    private static Node Create()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var rules = Kit.Paragraph("");
        var rows = Enumerable.Range(0, Rows).Select(Row).ToList();
        var frame = Kit.Popup("", dates, rules, Kit.Column(4, [.. rows.Select(row => row.Node)]), Kit.OkButton().OnClick(Close));
        return frame.DrivenBy(
            new ActivityPopup
            {
                titleLabel = frame.Title,
                datesLabel = dates,
                rulesLabel = rules,
                rows = rows,
            }
        );
    }

    private static void Close() => UIScreenController.Instance.ClosePopup();

    private static ActivityPopup.Row Row(int index)
    {
        // Fixed columns, so that the ladder reads down as well as across.
        var requirement = Kit.TextBox("", 124, 28, TextStyle.Body);
        var reward = Kit.TextBox("", 76, 28, TextStyle.Heading.Sized(13));
        var state = Kit.TextBox("", 44, 28, TextStyle.Note);
        requirement.Align = Align.Start;
        var row = Kit.Row(4, requirement, reward, state).Named($"Row{index}");
        return new(row.Node, requirement, reward, state);
    }
}
