namespace Railvault.Account;

/// <summary>
/// Asks before the cloud's backup is brought down, and says when it was taken. Its arguments are that moment, as a
/// <see cref="DateTimeOffset"/>, and what to do on each answer: restore, and keep the game as it is.
/// </summary>
public sealed class RestoreQuestionPanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        if (args is not [DateTimeOffset saved, Action restore, Action keep])
        {
            Close();
            return;
        }
        var local = TimeZoneInfo.ConvertTime(saved, App.Clock.LocalTimeZone);
        Child<Label>("TakenText").Text = $"Backed up on {local:d MMMM yyyy} at {local:HH:mm}";
        Bind("CloseButton", () => Answer(keep));
        Bind("KeepButton", () => Answer(keep));
        Bind("OkButton", () => Answer(restore));
    }

    private void Answer(Action answer)
    {
        Close();
        answer();
    }
}
