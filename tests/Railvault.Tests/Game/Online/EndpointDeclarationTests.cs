using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Railvault.Online;
using Railvault.Server;

namespace Railvault.Tests.Online;

/// <summary>Every endpoint that the game declares, held against the reader that reads its reply and the server that answers it.</summary>
public class EndpointDeclarationTests
{
    private sealed record Declared(string Field, Type Reply, string Path, Proof Proof, ReplyForm Form, Destination Destination, bool IsGet)
    {
        public required IReadOnlyList<string> SignedFields { get; init; }
        public required JsonTypeInfo? ReplyJson { get; init; }
    }

    private static readonly Lazy<List<Declared>> All = new(() =>
        [
            .. typeof(GameServer)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                .Where(field => field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Endpoint<>))
                .Select(field => Read(field, field.GetValue(null)!)),
        ]
    );

    [Fact]
    public void Every_envelope_is_read_by_a_source_generated_reader_as_leniently_as_the_road_reads()
    {
        var envelopes = All.Value.Where(endpoint => endpoint.Form == ReplyForm.Envelope).ToList();
        Assert.NotEmpty(envelopes);
        Assert.Empty(
            envelopes
                .Where(endpoint =>
                    endpoint.ReplyJson is not { Options: var options } reader
                    || reader.Type != endpoint.Reply
                    || options.TypeInfoResolver is not JsonSerializerContext
                    || options.NumberHandling != JsonNumberHandling.AllowReadingFromString
                    || options.PropertyNameCaseInsensitive
                    || options.ReadCommentHandling != JsonCommentHandling.Disallow
                    || options.UnmappedMemberHandling != JsonUnmappedMemberHandling.Skip
                )
                .Select(endpoint => endpoint.Field)
        );
        Assert.DoesNotContain(All.Value, endpoint => endpoint.Form != ReplyForm.Envelope && endpoint.ReplyJson is not null);
    }

    [Fact]
    public void Every_endpoint_that_posts_is_a_route_of_the_server_that_signs_the_same_fields()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-endpoints-");
        try
        {
            using var server = LocalServer.Start(folder.FullName, Secrets.Create(), TimeProvider.System);
            var routes = server.Mapped.Game.ToLookup(route => route.Path);
            var posts = All.Value.Where(endpoint => !endpoint.IsGet).ToList();

            var unmapped = posts.Where(endpoint =>
                endpoint.Destination == Destination.Account
                    ? !server.Mapped.Account.Contains(endpoint.Path.TrimEnd('?'))
                    : !routes.Contains(endpoint.Path)
            );
            Assert.Empty(unmapped.Select(endpoint => $"{endpoint.Field} {endpoint.Path}"));
            var signedOtherwise = posts.Where(endpoint =>
                endpoint.Proof == Proof.Checksum
                && routes[endpoint.Path].Any(route => route.SignedFields is { } fields && !fields.SequenceEqual(endpoint.SignedFields))
            );
            Assert.Empty(signedOtherwise.Select(endpoint => $"{endpoint.Field} signs {string.Join(' ', endpoint.SignedFields)}"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Declared Read(FieldInfo field, object endpoint)
    {
        T Get<T>(string property) => (T)endpoint.GetType().GetProperty(property)!.GetValue(endpoint)!;
        return new Declared(
            $"{field.DeclaringType!.Name}.{field.Name}",
            field.FieldType.GetGenericArguments()[0],
            Get<string>(nameof(Endpoint<>.Path)),
            Get<Proof>(nameof(Endpoint<>.Proof)),
            Get<ReplyForm>(nameof(Endpoint<>.Form)),
            Get<Destination>(nameof(Endpoint<>.Destination)),
            Get<bool>(nameof(Endpoint<>.IsGet))
        )
        {
            SignedFields = Get<IReadOnlyList<string>>(nameof(Endpoint<>.SignedFields)),
            ReplyJson = (JsonTypeInfo?)endpoint.GetType().GetProperty(nameof(Endpoint<>.ReplyJson))!.GetValue(endpoint),
        };
    }
}
