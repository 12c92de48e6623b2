using Railvault.Desktop;
using Railvault.Framework;

namespace Railvault.Workbench;

/// <summary>Pictures of the real game's screens, as a returning player sees them. A label or a button that is amiss is a fault.</summary>
public static class ScreenExhibit
{
    /// <summary>A step to put before others.</summary>
    public static Action<HeadlessGame> InLandscape => _ => App.Screen.IsLandscape = true;

    /// <param name="drive">Takes the game from the front screen to what is to be pictured.</param>
    /// <param name="isDevelopment">Whether the game is one started with --dev.</param>
    public static Exhibit Of(
        string name,
        Action<HeadlessGame> drive,
        Action? prepare = null,
        LaunchSettings? settings = null,
        bool isDevelopment = false
    ) =>
        new(
            ExhibitKind.Screens,
            name,
            shoot =>
            {
                var game = shoot.Game(settings: settings, prepare: prepare ?? ScreenDriver.AsReturningPlayer, isDevelopment: isDevelopment);
                game.ReachFront();
                drive(game);
                shoot.Snap();
                foreach (var problem in game.LabelProblems().Concat(game.DeadButtons()))
                    Log.Fault($"{name}: {problem}");
            }
        );

    /// <param name="arrange">Runs before it opens.</param>
    public static Exhibit Screen(ScreenKey name, Action<HeadlessGame>? arrange = null) =>
        Of(name, arrange + (game => game.OpenScreen(name)));

    /// <param name="arrange">Runs before it opens.</param>
    public static Exhibit Popup(PopupKey name, Action<HeadlessGame>? arrange = null) => Of(name, arrange + (game => game.OpenPopup(name)));
}
