/*
 * Builds one resource library out of the Register methods of the project's content classes, once,
 * when GameContent is first used. Library holds the result for the life of the process, and Gather
 * is the only place that fills it. Content that is not registered there is missing from the
 * library.
 */
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Content.Tracks;

namespace Railvault.Content;

/// <summary>Everything that the game loads by name.</summary>
public static class GameContent
{
    /// <summary>This project's icons, texts and lane maps, by path.</summary>
    public static EmbeddedFiles Files { get; } = new(typeof(GameContent).Assembly);

    /// <summary>
    /// Initializers run in the order they are written, so Files is already set when Gather runs,
    /// but Library itself is still null until Gather returns. A Register method must therefore work
    /// on its argument and not on this property.
    /// </summary>
    public static ResourceLibrary Library { get; } = Gather();

    private static ResourceLibrary Gather()
    {
        var library = new ResourceLibrary();
        Texts.Locales.Register(library);
        Sounds.SoundBank.Register(library);
        Artworks.Register(library);
        TrackScene.Register(library);
        TutorialPopups.Register(library);
        Tuning.DefaultSettings.Register(library);
        UIRootTemplate.Register(library);
        ShopTemplates.Register(library);
        SettingsTemplate.Register(library);
        MigrationTemplates.Register(library);
        CollectionScreens.Register(library);
        ActivityScreens.Register(library);
        FestivalTemplates.Register(library);
        UpgradeTemplates.Register(library);
        AwardTemplates.Register(library);
        FellowTemplates.Register(library);
        CrewTemplates.Register(library);
        BragTemplates.Register(library);
        AccountLayer.Register(library);
        Scenes.StartScene.Register(library);
        RunScreens.Register(library);
        CelebrationTemplate.Register(library);
        SmallPopups.Register(library);
        TournamentTemplates.Register(library);
        ChallengeTemplates.Register(library);
        PlatformCompetitionTemplates.Register(library);
        LoginChoiceTemplate.Register(library);
        LoginTemplates.Register(library);
        TesterPopup.Register(library);
        LoadingScenes.Register(library);
        Scenes.RunScene.Register(library);
        SaveMeTemplate.Register(library);
        return library;
    }
}
