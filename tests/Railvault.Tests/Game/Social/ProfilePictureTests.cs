/*
 * Checks pictures of players from both sides, the loopback server that draws them and the client
 * code that takes them in, and then the names in a brag. The first class asks the server over
 * HTTP, using the address and the player that its base class holds. The second mostly calls static
 * helpers of RemotePicture and SocialManager, and its Png and Encoded helpers make the image bytes
 * in memory. xUnit builds a new instance for each test and disposes of it, so each starts on its
 * own TestApp.
 */
using System.Net;
using Railvault.Account;
using Railvault.Core;
using Railvault.Online;
using Railvault.Social;
using Railvault.Tests.Support;
using SkiaSharp;

namespace Railvault.Tests.Social;

/// <summary>The network's picture of a player, as the loopback server draws it and only for a player it knows.</summary>
public sealed class NetworkPictureTests : FriendsOnOneServer
{
    [Fact]
    public async Task A_player_has_a_square_picture_and_a_large_one_and_nobody_else_has_any()
    {
        // The system's proxy is left out, so that the requests go straight to the loopback server
        // on a machine that has one set.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var id = IdOf(ann);
        // The sides show a ceiling at work: a width of 9000 comes back as 300, the same as the
        // large picture.
        foreach (var (query, side) in new[] { ("type=square", 50), ("width=300&height=300", 300), ("width=9000", 300) })
        {
            using var reply = await http.GetAsync($"{server.Address}/network/{id}/picture?{query}");
            Assert.Equal(("image/png", HttpStatusCode.OK), (reply.Content.Headers.ContentType?.MediaType, reply.StatusCode));
            using var picture = SKBitmap.Decode(await reply.Content.ReadAsByteArrayAsync());
            Assert.Equal((side, side), (picture.Width, picture.Height));
            // A transparent corner with an opaque middle shows that the shape was drawn and is not
            // a filled square.
            Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
            Assert.Equal(255, picture.GetPixel(side / 2, side / 2).Alpha);
        }
        // An id has to match exactly. A leading zero, a negative number, an escaped path and plain
        // letters end in the same 404 as an unknown number, and none of them in a server error.
        foreach (var path in (string[])["0" + id, "12", "-5", "..%2F..%2Fgame.db", "abc"])
        {
            using var reply = await http.GetAsync($"{server.Address}/network/{path}/picture?type=square");
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }
    }
}

/// <summary>What the game takes in as a picture from elsewhere, and what the brag says.</summary>
public sealed class ProfilePictureTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static byte[] Png(int width, int height) => Encoded(width, height, SKEncodedImageFormat.Png);

    /// <summary>
    /// The pixels are never painted, because the tests that use this look at the size, the format
    /// and the byte count.
    /// </summary>
    private static byte[] Encoded(int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }

    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://127.0.0.1/a.png", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/a.png", false)]
    [InlineData("https://example.invalid/a.png", true)]
    [InlineData("http://127.0.0.1:8080/network/1/picture", true)]
    public void Only_a_web_address_is_asked_for(string url, bool asked) => Assert.Equal(asked, RemotePicture.WebAddress(url) is not null);

    [Fact]
    public void Only_a_small_png_jpeg_or_webp_is_taken_and_its_name_comes_from_a_digest_of_its_address()
    {
        Assert.NotNull(RemotePicture.Decode("a", Png(50, 50)));
        // MaxSide itself is still allowed, and one pixel more is refused below.
        Assert.NotNull(RemotePicture.Decode("a", Encoded(RemotePicture.MaxSide, 2, SKEncodedImageFormat.Jpeg)));
        Assert.NotNull(RemotePicture.Decode("a", Encoded(50, 50, SKEncodedImageFormat.Webp)));
        Assert.Null(RemotePicture.Decode("a", Png(RemotePicture.MaxSide + 1, 2)));
        // The front of this array is a good 50 by 50 PNG, and the zeros behind it push the length
        // past MaxBytes. The refusal therefore comes from the byte count and not from the
        // picture's sides.
        Assert.Null(RemotePicture.Decode("a", [.. Png(50, 50), .. new byte[RemotePicture.MaxBytes]]));
        Assert.Null(RemotePicture.Decode("a", "<html>not a picture</html>"u8.ToArray()));
        Assert.Null(RemotePicture.Decode("a", "GIF89a"u8.ToArray()));

        // The address carries path steps and a query on purpose: the name must be a plain prefix
        // with 32 hex digits, so nothing of the address can steer where a file lands.
        var name = RemotePicture.CacheName("http://h/../../x?id=1");
        Assert.Matches("^picture-[0-9a-f]{32}$", name);
        Assert.Equal(name, RemotePicture.CacheName("http://h/../../x?id=1"));
        // Both addresses lead to the same place once the dots are resolved, yet the names differ,
        // so the digest is not taken from a resolved address.
        Assert.NotEqual(name, RemotePicture.CacheName("http://h/x?id=1"));
    }

    [Fact]
    public void A_profile_id_stays_inside_its_picture_address()
    {
        // Nothing has to listen on this port, since the test builds addresses and sends no
        // request.
        App.Set(new ServerSettings { GameServer = "http://127.0.0.1:9" });
        // Escaping keeps the id one path segment: a slash becomes %2F, the question mark %3F, the
        // equals sign %3D and the ampersand %26, so the id can add neither a folder nor a query of
        // its own.
        Assert.Equal(
            "http://127.0.0.1:9/network/..%2F..%2Fuser%3Fx%3D1%26y/picture?type=square",
            SocialManager.PictureAddress("../../user?x=1&y", SocialManager.SocialPictureSize.Normal)
        );
        Assert.EndsWith(
            "/network/7/picture?width=300&height=300",
            SocialManager.PictureAddress("7", SocialManager.SocialPictureSize.Large)
        );
    }

    [Fact]
    public void The_networks_blank_picture_changes_nothing_and_a_real_one_tells_the_friends_row()
    {
        var social = SocialManager.instance;
        var profile = new FacebookProfile { id = "5" };
        var friend = new Friend { userid = "5", fbProfile = profile };
        // The friend has to be known to the manager before a picture arrives, because the manager
        // passes the news from the profile to the friend's handlers.
        social.SetSocialIdentity("1", new FacebookProfile { id = "1" }, [friend]);
        var told = 0;
        friend.AddUpdatedHandler(() => told++);

        // An 8 by 8 texture counts as the network's blank one. Like a null it leaves the image
        // unset and the handler uncalled.
        social.OnDownloadedFacebookPicture(profile, new Texture("blank", 8, 8));
        social.OnDownloadedFacebookPicture(profile, null);
        Assert.Equal((null, 0), (profile.image, told));
        var picture = new Texture("face", 50, 50);
        social.OnDownloadedFacebookPicture(profile, picture);
        Assert.Equal((picture, 1), (profile.image, told));
    }

    [Fact]
    public void A_friend_is_beaten_below_the_best_and_only_one_with_a_network_profile_is_named()
    {
        Friend With(string name, int score, bool networked = true) =>
            new() { score = score, fbProfile = networked ? new FacebookProfile { fullName = name } : null };
        // Against 900, the equal score is not beaten, and Plain is beaten but has no profile to
        // take a name from. High and Low remain, sorted by score although Low comes first in the
        // list.
        List<Friend> friends = [With("Low", 10), With("Even", 900), With("High", 899), With("Plain", 5, networked: false)];
        Assert.Equal(["High", "Low"], SocialManager.BeatenNames(friends, 900));
        Assert.Empty(SocialManager.BeatenNames(null, 900));
    }

    [Theory]
    [InlineData(0, "I just scored 900 points dodging trains in Railvault Vantlers on my Android Device. Check it out!")]
    [InlineData(1, "I just scored 900 points in Railvault Vantlers on my Android Device and beat F5")]
    [InlineData(2, "I just scored 900 points in Railvault Vantlers on my Android Device and beat F5 and F4")]
    [InlineData(3, "I just scored 900 points in Railvault Vantlers on my Android Device and beat F5, F4 and F3")]
    [InlineData(5, "I just scored 900 points in Railvault Vantlers on my Android Device and beat F5, F4 and 3 others")]
    public void The_brag_names_the_beaten_friends_highest_first(int beaten, string caption)
    {
        // Three beaten give F5, F4 and F3, which the caption names in full. Five give F5 down to
        // F1, of which it names two and counts the other 3.
        string[] names = [.. Enumerable.Range(0, beaten).Select(i => "F" + (5 - i))];
        Assert.Equal(caption, SocialManager.BragCaption(900, names));
    }
}
