/*
 * Puts the opening scene into the library under its name, so the nodes are built when the scene is
 * set up and not at registration. Setting it up starts the background warm-up, then joins the
 * start button and an empty image group in a panel, which gets the two mode pictures as methods
 * that it can call.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Screens;

namespace Railvault.Content.Scenes;

/// <summary>The game's first scene: a picture of the start mode.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Register(ResourceLibrary library) => library.AddScene(Name, SetUp);

    private static void SetUp(Scene scene)
    {
        // Only starts a task and returns; a second call starts nothing new. Going first lets the
        // logo be prepared while the nodes below are built.
        WarmUp.Begin();
        var button = Kit.Button(Tone.Go, "START", 190, 50, Icons.Play).Named("GameStart").At(0, -176);
        var panel = new GameStartPanel
        {
            tilie = [new("Standard", Standard), new("Zuv", Zuv)],
            GameStartImage = Kit.Group("GameStartImage"),
            GameStart = button,
            NextScene = LoadingScenes.Splash,
        };
        scene.Add(Kit.Make("StartPanel", new UiRoot()).Holding(panel.GameStartImage, button).With(panel));
    }

    private static Node Standard() => Picture(Kit.Backdrop(), Icons.Train);

    private static Node Zuv() =>
        Picture(Kit.Backdrop(Tone.Pink, Tone.Violet), Icons.Egg).Add(Kit.Text("ZUV MODE", TextStyle.Display).At(0, -112));

    private static Node Picture(Sprite backdrop, string icon) =>
        Kit.Group("Picture", backdrop, Kit.Showcase(icon, 110).At(0, -28), Kit.Logo(290).At(0, 142));
}
