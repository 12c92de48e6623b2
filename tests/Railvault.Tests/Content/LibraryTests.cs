/*
 * Proves the content's names in two ways. One test instantiates every registered template in a
 * game at its main menu and inspects the resulting nodes; the others search the source texts of
 * three projects for quoted names and look each one up. The searches see only literals as they are
 * written, not names put together at run time.
 */
using System.Text.RegularExpressions;
using Railvault.Content;
using Railvault.Content.Screens;
using Railvault.Tests.Presentation;
using Railvault.Tests.Support;

namespace Railvault.Tests.Content;

/// <summary>A name that leads nowhere is a fault, so building everything once proves the names that the templates hold.</summary>
public sealed class LibraryTests
{
    /// <summary>
    /// Nothing is kept between uses: each enumeration reads the source files again.
    /// </summary>
    private static IEnumerable<string> SourceTexts =>
        ((string[])["Railvault.Engine", "Railvault.Game", "Railvault.Content"]).SelectMany(Sources.Of).Select(File.ReadAllText);

    [Fact]
    public void Every_template_builds_with_its_models_and_the_bones_of_its_clips()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        // The shelf is inactive, so whatever is built under it does not become active in the
        // scene.
        var shelf = new Node("Shelf") { ActiveSelf = false };
        App.Scene.Add(shelf);
        foreach (var name in App.Resources.Names<Template>())
            App.Resources.Load<Template>(name)!.Instantiate(shelf);

        // Each template must leave exactly one node directly on the shelf.
        Assert.Equal(App.Resources.Names<Template>().Count(), shelf.Children.Count);
        ContentNamesTests.AssertBonesExist(shelf);
        Assert.All(
            shelf.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct(),
            mesh => Assert.True(mesh.GetGeometry(Detail.Low).TriangleCount > 0)
        );
    }

    /// <summary>
    /// The group leaves out the quotes, so a literal "icon_example" is looked up as icon_example.
    /// </summary>
    [Fact]
    public void Every_sprite_that_the_code_names_is_drawn() => AssertAllExist<Artwork>(@"""((?:icon|trophy|progressbar)_\w+)""");

    /// <summary>
    /// An empty literal holds no letter, so it is dropped before its first character is read.
    /// </summary>
    [Fact]
    public void Every_Chinese_text_for_the_player_has_its_English()
    {
        // Ranges of numbers go to analytics only, and the day's two "not yet" notes to the log.
        var shown = SourceTexts
            .SelectMany(text => text.Split('\n'))
            .Where(line => !line.Contains("Log.") && !line.Contains("NoteNotYet"))
            .SelectMany(line => Regex.Matches(line, @"""([^""]*)""").Select(match => match.Groups[1].Value))
            .Where(text => text.Any(char.IsLetter) && !char.IsDigit(text[0]));
        Assert.All(shown, text => Assert.NotNull(EnglishLines.For(text)));
    }

    private static void AssertAllExist<T>(string pattern)
    {
        List<string> names = [.. SourceTexts.SelectMany(text => Regex.Matches(text, pattern)).Select(match => match.Groups[1].Value)];
        // A check of all names passes on an empty list, so a pattern that no longer matches
        // anything has to fail here.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(GameContent.Library.Has<T>(name), name));
    }
}
