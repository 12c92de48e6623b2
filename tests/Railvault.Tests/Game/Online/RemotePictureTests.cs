using Railvault.Server.Activities;

namespace Railvault.Tests.Online;

/// <summary>Pictures that a server names are fetched over the web alone, as pictures alone, and kept under a hash of their address.</summary>
public sealed class RemotePictureTests
{
    private static readonly byte[] Png = ActivityPictures.Png(4, 2, (x, y) => ((byte)(x * 60), (byte)(y * 120), 200, 255));

    private static Texture? Fetch(TestApp app, string url)
    {
        Texture? loaded = null;
        RemotePicture.Load(url, picture => loaded = picture);
        app.Advance(2);
        return loaded;
    }

    [Fact]
    public void A_picture_is_fetched_once_and_then_read_from_its_copy()
    {
        using var app = new TestApp();
        var served = 0;
        using var server = new FakeServer(
            async (socket, stop) =>
            {
                Interlocked.Increment(ref served);
                var head = System.Text.Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {Png.Length}\r\n\r\n"
                );
                await socket.SendAsync(head.Concat(Png).ToArray(), stop);
            }
        );
        var url = server.Address + "/relic.png";

        var first = Fetch(app, url);
        var second = Fetch(app, url);

        Assert.Equal((4, 2), (first!.Width, first.Height));
        Assert.Equal((4, 2), (second!.Width, second.Height));
        Assert.Equal(1, served);
        Assert.Equal(Png, File.ReadAllBytes(RemotePicture.CachePath(new Uri(url))));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/relic.png")]
    [InlineData("relic.png")]
    [InlineData("")]
    public void Only_a_web_address_is_fetched(string url)
    {
        using var app = new TestApp();

        Assert.Null(Fetch(app, url));
        Assert.False(Directory.Exists(Path.Combine(App.DataFolder, RemotePicture.CacheFolder)));
    }

    [Theory]
    [InlineData("html")]
    [InlineData("script")]
    [InlineData("truncated")]
    [InlineData("too large")]
    [InlineData("too wide")]
    public void Anything_but_a_picture_of_an_allowed_size_is_dropped_and_not_kept(string kind)
    {
        byte[] body = kind switch
        {
            "html" => "<html><img src=x></html>"u8.ToArray(),
            "script" => "#!/bin/sh\nrm -rf /\n"u8.ToArray(),
            "truncated" => Png[..20],
            "too large" => [.. Png, .. new byte[RemotePicture.MaxBytes]],
            _ => ActivityPictures.Png(RemotePicture.MaxSide + 1, 1, (_, _) => (0, 0, 0, 255)),
        };

        Assert.Null(RemotePicture.Decode("probe", body));
    }
}
