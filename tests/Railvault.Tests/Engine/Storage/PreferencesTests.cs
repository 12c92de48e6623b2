/*
 * Checks that preferences reach the disk without an explicit save, and survive damaged files and
 * failing writes. Each test restarts the app as if killed and reads the values back from the new
 * run.
 */
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class PreferencesTests
{
    [Fact]
    public void Changes_reach_the_disk_by_themselves()
    {
        using var app = new TestApp();
        App.Preferences.SetFloat("volume", 0.25f);
        app.Advance(1);
        app.Restart(killed: true);
        Assert.Equal(0.25f, App.Preferences.GetFloat("volume"));
    }

    /// <summary>
    /// Besides empty and broken-off text, these include valid JSON that is not an object holding
    /// strings.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("{\"a\": \"1\", \"b"), InlineData("null"), InlineData("{\"a\": null}"), InlineData("[1]")]
    public void A_damaged_file_is_set_aside_and_defaults_are_used(string content)
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, Preferences.FileName);
        File.WriteAllText(path, content);
        app.Restart(killed: true);
        Assert.Equal(7, App.Preferences.GetInt("a", 7));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void A_failing_save_is_logged_once_and_made_when_it_can_be()
    {
        using var app = new TestApp();
        // A folder under the file's own name makes each attempt to write the file fail.
        var obstacle = Directory.CreateDirectory(Path.Combine(app.DataFolder, Preferences.FileName));
        App.Preferences.SetInt("a", 1);
        app.Advance(3);
        Assert.Single(app.App.Journal.Recent, line => line.Level == LogLevel.Error);

        obstacle.Delete();
        // Nothing is set again here, so the earlier change must still be waiting to be saved.
        app.Advance(1);
        app.Restart(killed: true);
        Assert.Equal(1, App.Preferences.GetInt("a"));
    }
}
