/*
 * Checks that the secrets file is written in order, survives a kill and takes over tokens from the
 * preferences. The tests set tokens, restart the app as if killed and read them back, so that only
 * what reached the disk counts.
 */
using Railvault.Account;
using Railvault.Online;
using Railvault.Tests.Support;

namespace Railvault.Tests.Account;

/// <summary>The login's secrets are written by the disk writer, whole, and for the player alone.</summary>
public sealed class AccountSecretsTests : IDisposable
{
    /// <summary>
    /// Bounds the held write, so that a failed assertion cannot leave the disk writer waiting for
    /// ever.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private string SecretsFile => Path.Combine(app.DataFolder, AccountSecrets.FileName);

    [Fact]
    public void A_new_token_leaves_the_frame_loop_at_once_and_is_on_disk_after_the_writes_before_it()
    {
        App.Disk.WritesAtOnce = false;
        using var held = new ManualResetEventSlim();
        // Occupies the write queue until held is set, so the tokens set next cannot be on disk
        // when the file is looked for.
        App.Disk.Write("ahead", () => held.Wait(Patience));

        AccountSecrets.Current.Set(AccountSession.TokenKey, "first");
        AccountSecrets.Current.Set(AccountSession.TokenKey, "second");
        app.Step();
        Assert.False(File.Exists(SecretsFile));

        held.Set();
        // Returns once the queued writes are done; of the two tokens the later must have won.
        App.Disk.Flush();
        Assert.Contains("second", File.ReadAllText(SecretsFile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SecretsFile));
        app.Restart(killed: true);
        Assert.Equal("second", AccountSecrets.Current.Get(AccountSession.TokenKey));
    }

    [Fact]
    public void A_write_cut_off_by_a_kill_leaves_the_login_before_it()
    {
        AccountSecrets.Current.Set(AccountSession.TokenKey, "kept");
        app.Restart(killed: true);
        // What a kill in the middle of the next write leaves: its draft, never a part of the file itself.
        File.WriteAllText(Path.Combine(app.DataFolder, $".{AccountSecrets.FileName}.draft"), "{\"tok");

        app.Restart(killed: true);
        Assert.Equal("kept", AccountSecrets.Current.Get(AccountSession.TokenKey));
        // The leftover draft must not hinder the next write either.
        AccountSecrets.Current.Set(AccountSession.TokenKey, "next");
        app.Restart(killed: true);
        Assert.Equal("next", AccountSecrets.Current.Get(AccountSession.TokenKey));
    }

    [Fact]
    public void Tokens_that_an_older_game_kept_among_the_preferences_move_into_the_secrets_before_the_preferences_forget_them()
    {
        App.Preferences.SetString(AccountSession.TokenKey, "older");
        App.Preferences.Save();
        app.Restart(killed: true);
        // With queued writes the order matters: a kill must not find the token gone from the
        // preferences and not yet among the secrets.
        App.Disk.WritesAtOnce = false;

        Assert.Equal("older", AccountSecrets.Current.Get(AccountSession.TokenKey));
        app.Restart(killed: true);
        Assert.False(App.Preferences.Has(AccountSession.TokenKey));
        Assert.Equal("older", AccountSecrets.Current.Get(AccountSession.TokenKey));
    }
}
