using System.Text.Json;
using Railvault.Online;

namespace Railvault.Tests.Support;

/// <summary>
/// Requests as another install can make them with nothing but what every install holds, the checksum's salt: the game's own forms,
/// signed, with whatever proof the sender has, or none. Each is sent once as it stands, without the road's second try after a login.
/// </summary>
public static class Forged
{
    /// <summary>The reply's envelope code, null without one, and its body.</summary>
    public static (int? Code, string Body) Send<T>(string server, string salt, Endpoint<T> endpoint, string? proof, params string[] values)
        where T : class
    {
        var given = endpoint.ValueFields.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);
        var form =
            endpoint.Proof == Proof.Checksum
                ? GameServer.SignedForm(
                    endpoint,
                    given,
                    [.. endpoint.SignedFields.Select(field => given[field])],
                    $"forged{Random.Shared.Next()}",
                    salt
                )
                : given.ToList();
        var headers = proof is null ? null : new Dictionary<string, string> { ["Authorization"] = "access_token=" + proof };
        var body = App.Http.PostForm(server + endpoint.Path, form, headers: headers).WaitUntilDone().Text;
        return (CodeOf(body), body);
    }

    private static int? CodeOf(string body)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            return
                reply.RootElement.ValueKind == JsonValueKind.Object
                && reply.RootElement.TryGetProperty("code", out var code)
                && code.TryGetInt32(out var value)
                ? value
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
