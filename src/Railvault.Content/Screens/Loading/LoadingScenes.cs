using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Scenes;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The two scenes between the start picture and the game: the publisher's logo, and a tip with a progress bar.</summary>
public static class LoadingScenes
{
    public const string Splash = "Splash";
    public const string Loading = "LoadScene";

    private const float BarWidth = 264;

    public static void Register(ResourceLibrary library)
    {
        library.AddScene(Splash, SetUpSplash);
        library.AddScene(Loading, SetUpLoading);
        library.AddScene(Account.Loading.LoaderScene, SetUpLoader);
        library.AddScene(GameMain.LoginScene, static _ => App.Restart());
    }

    /// <summary>The small loader that a kick passes through: a bar and a percentage, and the game starts afresh behind them.</summary>
    private static void SetUpLoader(Scene scene)
    {
        var meter = Kit.Bar(BarWidth, 20, Tone.Gold).At(0, -150);
        var percent = Kit.Text("0%", TextStyle.Title.Sized(22)).Named("Text1").At(0, -116);
        var canvas = Kit.Group("LoadCanvas", Kit.Backdrop(), Kit.Logo(250).At(0, 120), meter, percent);
        scene.Add(
            Kit.Make(Account.Loading.LoaderScene, new UiRoot()).Holding(canvas).With(new Account.Loading { progressSlider = meter.Bar })
        );
    }

    private static void SetUpSplash(Scene scene)
    {
        WarmUp.Begin();

        // The splash has a second to spare, and the front screen's first frame has not.
        RenderScene.Current.WantsWarmUp = true;
        var mark = Kit.Column(
            2,
            Kit.Icon("zorvic_logo", 132),
            Kit.Text("ZORVIC", TextStyle.Title.Sized(36)),
            Kit.Text("presents", TextStyle.Light.Sized(14))
        );
        var backdrop = Kit.Picture(Skin.White, color: Tone.Header).FillingScreen().Also(ground => ground.BottomColor = Tone.Night);
        scene.Add(
            Kit.Make(Splash, new UiRoot())
                .Holding(backdrop, Kit.Glow(380, Tone.Violet.WithAlpha(0.6f)).At(0, 46), mark.At(0, 14).PoppingIn())
                .With(new SplashScreen { nextScene = Loading })
        );
    }

    private static void SetUpLoading(Scene scene)
    {
        // The texts are needed before the run scene's start-up has loaded them.
        Strings.Language = Strings.DefaultLanguage;
        WarmUp.Begin();

        var tip = Kit.TextBox("", BarWidth - 20, 50, TextStyle.Body.Sized(14)).Named("Tip");
        var card = Kit.Card(BarWidth + 16, 84, tip.At(0, -2), Kit.Sticker(StringID.LOAD_LEVEL_CTRL_TIP_MESSAGE, Tone.Orange).At(0, 41));
        var meter = Kit.Bar(BarWidth, 20, Tone.Gold).At(0, -196);
        var curtain = Kit.Make("Curtain", new Panel())
            .Holding(Kit.Backdrop(), Kit.Rays(520, Color.White.WithAlpha(0.3f)).At(0, 142), Kit.Logo(290).At(0, 142))
            .Holding(card.At(0, -52), meter, Train(meter), Kit.Text("Laying the tracks...", TextStyle.Caption).At(0, -224));
        var loader = new LoadLevelCtrl
        {
            sceneName = RunScene.Name,
            preparation = () => WarmUp.Progress,
            progressBar = meter.Bar,
            tipLabel = tip,
            curtain = curtain,
        };
        scene.Add(Kit.Make(Loading, new UiRoot { Order = UIDepth.LoadingRoot }).Holding(curtain).With(loader));
    }

    /// <summary>Rides on the head of the bar.</summary>
    private static Node Train(Meter meter) =>
        Kit.Box(0, 0, Kit.Icon(Icons.Train, 46).Bobbing(2, seconds: 0.15f)).Pinned(Pivot.Right, -6, 28, meter.Bar.Foreground);
}
