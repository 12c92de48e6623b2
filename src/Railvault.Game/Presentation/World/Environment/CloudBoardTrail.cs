namespace Railvault.Presentation;

/// <summary>Shows a board's trail only if the board was made during a run, and so not in the menus.</summary>
public sealed class CloudBoardTrail : Behaviour
{
    public Node? trail;

    protected override void OnCreated() => trail?.SetActive(App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.INGAME_SCREEN);
}
