namespace Railvault.Tests.Engine;

public class WebClientTests
{
    // A time limit that no clock can hold fails inside the exchange in a way that no network error does; the call must still end,
    // or every harness that waits for the requests under way waits for ever.
    [Fact]
    public async Task A_request_that_fails_in_an_unforeseen_way_still_ends_with_its_error()
    {
        using var http = new WebClient();
        var call = http.Get("http://127.0.0.1:9/", timeout: float.MaxValue);

        await Task.Run(call.WaitUntilDone).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.StartsWith("The request failed: ", call.Error, StringComparison.Ordinal);
    }
}
