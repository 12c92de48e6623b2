/*
 * Follows the bought cloud backup through a whole game against its server: buying, uploading,
 * asking before a restore, and restoring. Each test sets up a TestGame without the tutorial,
 * drives it by frames and waits on flags of PlayerInfo, since purchases and transfers finish some
 * frames after the call that starts them. To prove a restore, a test completes a character,
 * uploads, loses the character locally and reads the backup back. SocialManager saves and reads
 * the data, and reports a read through eventReadDataCallback.
 */
using Railvault.Account;
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The cloud backup bought after a run, and restored from the upgrade shop.</summary>
public sealed class RestoreUnlockTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void The_popup_sells_the_backup_uploads_at_once_and_the_shop_brings_it_back()
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                SandboxStore = true,
            },
            prepare: HeadlessGame.SkipTutorial
        );
        game.ReachFront();
        // The game asks at its start whether the restore was bought. Waiting for that keeps its
        // answer from arriving in the middle of the purchase.
        game.AdvanceUntil(() => Player.HasCheckedBuyDataRestore);
        game.OpenPopup(UIScreens.RESTORE_POPUP);
        var popup = UIScreenController.Instance.GetScreenFromCache<RestorePurcharsePopup>(UIScreens.RESTORE_POPUP)!;

        popup.OnClick();
        game.AdvanceUntil(() => Player.HasUploadedGameDataToday);
        Assert.True(Player.HasUnlockedRestore);

        // A character that is not yet complete is picked, so that its state can tell the backup
        // from the game as it is.
        var character = Characters.characterOrder.First(owned => !Player.IsCollectionComplete(owned));
        Player.CollectToken(character, Characters.characterData[character].Price);
        // The purchase has already uploaded once, without this character, so the new state has to
        // be sent by hand.
        SocialManager.instance.SaveRestoreData();
        game.Advance(1);
        // Taking the same number of tokens away leaves the completed character in the backup
        // alone.
        Player.DecreaseToken(character, Characters.characterData[character].Price);
        List<int> restored = [];
        var row = new RestorePurchaseHelper { labelTitle = new Label(), labelDescription = new Label() };
        // Each finished read adds its result here. The single 0 expected at the end also shows
        // that keeping the game, and the second click on the row, led to no read of their own.
        SocialManager.instance.eventReadDataCallback += restored.Add;
        // It asks first, and says when the backup was taken; keeping the game as it is brings nothing down.
        row.OnClick();
        row.OnClick();
        game.AdvanceUntil(() => game.CanPress("KeepButton"));
        Assert.Contains($"Backed up on {game.Clock.GetUtcNow():d MMMM yyyy}", string.Join("|", game.ShownTexts()));
        game.Press("KeepButton");
        game.Advance(1);
        // The character is still missing after the refusal, so the later success can only come
        // from the confirmed restore.
        Assert.False(Player.IsCollectionComplete(character));
        row.OnClick();
        game.AdvanceUntil(() => game.CanPress("OkButton"));
        game.Press("OkButton");
        game.AdvanceUntil(() => restored.Count > 0);
        game.Advance(1);

        Assert.Equal([0], restored);
        Assert.True(Player.IsCollectionComplete(character));

        // The next start uploads again, and the front screen says so once.
        game.Restart();
        game.ReachFront();
        game.AdvanceUntil(() => game.ShownTexts().Contains(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_4)));
    }

    /// <summary>The server's payment settings: after a run they confirm with "gameover", in the shop with the chooser's "saleProducts".</summary>
    [Theory]
    [InlineData(1, 1, 0, true, true)]
    [InlineData(1, 1, 0, false, false)]
    [InlineData(2, 2, 1, true, false)]
    [InlineData(2, 2, 1, false, true)]
    public void The_backup_is_confirmed_before_it_is_paid_where_the_servers_settings_say(
        int gameover,
        int confirmType,
        int saleProducts,
        bool fromPopup,
        bool confirms
    )
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                SandboxStore = true,
            },
            prepare: HeadlessGame.SkipTutorial
        );
        game.ReachFront();
        // Three dollar signs make triple braces the mark of an inserted value, so the single
        // braces of the JSON stay as text. The settings must be loaded before Buy reads them.
        ThirdPaymentManager.instance.LoadData(
            $$$"""{"code":0,"data":[{"coinEmpty":1,"gameover":{{{gameover}}},"confirmType":{{{confirmType}}},"discount":"1","saleProducts":{{{saleProducts}}},"revive":1}]}"""
        );
        // The popup is opened just for the purchase after a run; the shop's purchase starts
        // without it.
        if (fromPopup)
            game.OpenPopup(UIScreens.RESTORE_POPUP);

        RestorePurcharsePopup.Buy(() => { }, fromPopup);
        game.Advance(1);

        // The two results exclude each other: either the confirmation is on top and nothing is
        // unlocked, or the sandbox store has already delivered. With gameover 1 the popup's
        // purchase confirms and the shop's does not; with 2, 2 and 1 it is the other way round.
        Assert.Equal(confirms, UIScreenController.Instance.GetCurrentPopupName() == UIScreens.SECONDECONFIRM_POPUP);
        Assert.Equal(!confirms, Player.HasUnlockedRestore);
    }
}

/// <summary>The server keeps the latest backup and the richest, and offers the richer.</summary>
public sealed class ReinstallBackupTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void A_reinstalls_fresh_profile_uploaded_at_its_second_start_does_not_bury_the_richer_backup()
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false }, prepare: HeadlessGame.SkipTutorial);
        game.AdvanceUntil(() => Player.HasCheckedBuyDataRestore);
        Player.HasUnlockedRestore = true;
        var character = Characters.characterOrder.First(owned => !Player.IsCollectionComplete(owned));
        Player.CollectToken(character, Characters.characterData[character].Price);
        // The coins, together with the completed character, make this backup richer than anything
        // a fresh profile can upload.
        Player.amountOfCoins = 54_321;
        SocialManager.instance.SaveRestoreData();
        game.AdvanceUntil(() => Player.HasUploadedGameDataToday);
        Player.Save();

        // The reinstall keeps the user id and the server, and starts on a fresh profile: its first start learns that the restore is
        // bought, its second uploads what it has.
        foreach (var slot in Directory.GetFiles(game.DataFolder, "playerdata*"))
            File.Delete(slot);
        // The slots were deleted while the game was running, so this restart must not be an
        // orderly one that could write the old profile back.
        game.Restart(killed: true);
        game.AdvanceUntil(() => Player.HasCheckedBuyDataRestore);
        Assert.True(Player.HasUnlockedRestore);
        // Without this check the last assertion could pass on a profile that had never been lost.
        Assert.False(Player.IsCollectionComplete(character));
        // The second start puts the poor profile on the server as the latest backup, which is the
        // one that must not win.
        game.Restart();
        game.AdvanceUntil(() => Player.HasUploadedGameDataToday);

        List<int> restored = [];
        SocialManager.instance.eventReadDataCallback += restored.Add;
        // The read is started directly, without the question that the shop's row asks first.
        SocialManager.instance.ReadRestoreData();
        game.AdvanceUntil(() => restored.Count > 0);

        Assert.Equal([0], restored);
        Assert.True(Player.IsCollectionComplete(character));
    }
}
