using Railvault.Account;
using Railvault.Content.Presentation;
using Railvault.Content.Screens;
using Railvault.Content.Tracks;
using Railvault.Content.Tuning;
using Railvault.Content.World;
using Railvault.Core;
using Railvault.Debug;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Startup;

namespace Railvault.Content.Scenes;

/// <summary>The scene in which the game is played, menus included. Its parts are created in the order in which they are added.</summary>
public static class RunScene
{
    public const string Name = "Merge";

    public static void Register(ResourceLibrary library) => library.AddScene(Name, SetUp);

    private static void SetUp(Scene scene)
    {
        // The services come first: they load the profile and the texts, and mute the sound until the options have been read.
        scene.Add(new Node("HouseKeeper").With(new HouseKeeper()).With(new Settings()));
        scene.Add(new Node("DailyWord").With(new DailyWord()));
        scene.Add(new Node("InAppHelper").With(new InAppHelper { purchaseSuccessSound = AudioClipInfo.Of(SoundKeys.UiPurchase) }));
        scene.Add(TrackScene.Build());
        scene.Add(AccountLayer.Create());
        // Before the run: its start-up resets the panels, which the run's start-up then fills.
        scene.Add(new Node(GameMain.Tag).With(new GameMain()));
        DevelopmentTools.AddTo(scene);
        scene.Add(Run());
        scene.Add(WorldScene.Build());
        scene.Add(UIRootTemplate.Create());
        scene.Add(ShareComposition.Build());
    }

    /// <summary>
    /// These behaviours all know each other, so each is registered as it is made, and none is created until the whole tree goes
    /// live. The run controller is the first to be created, and initialises the runner and the guard.
    /// </summary>
    private static Node Run()
    {
        var music = AudioScene.Create();
        var runner = RunnerTemplate.Create();
        var cameraRig = CameraRig.Create();
        var game = new Game
        {
            audioStateLoop = music,
            cameraRig = cameraRig,
            highSpeedInfo = RunTuning.HighSpeedBoard,
            hotrodSpeedInfo = RunTuning.SpeedBoard,
            UltimateColor = RunTuning.UltimateTint,
            DieSound = AudioClipInfo.Of(SoundKeys.Die),
            Guard_proximityLoop = GuardTemplate.ProximityLoops(),
            Intro_gameStart = GuardTemplate.IntroSounds(),
        };
        return new Node("Run").Add(
            music.Node,
            new Node("Game")
                .With(App.Set(game))
                .With(App.Set(new Running { tunnelDelta = RunTuning.TunnelDip }))
                .With(App.Set(RunnerTemplate.Revive(runner, music))),
            runner,
            cameraRig.Node,
            GuardTemplate.Create(),
            PowerupTemplates.Modifiers(music),
            PowerupTemplates.Jetpack(runner),
            PowerupTemplates.PogoStick()
        );
    }
}
