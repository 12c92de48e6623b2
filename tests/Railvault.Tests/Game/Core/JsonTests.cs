/*
 * Checks the ways the game reads JSON: the MyJsonData getters, the JSONReader that fills typed
 * objects by path, the server replies of SettingsEndpoints, and JsonObject. They are loose about
 * types, so most checks pair an input of one kind with a request for another. Person is the record
 * the reader fills, and the app is there to collect what gets logged.
 */
using System.Collections;
using Railvault.Account;
using Railvault.Core;
using Railvault.Online;
using Railvault.Tests.Support;
using JsonObject = Quorvel.Common.JsonObject;

namespace Railvault.Tests.Core;

public sealed class JsonTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Getters_convert_what_is_there_and_log_what_is_not()
    {
        // 4294967298 is 2^32 + 2 and is cut to its low 32 bits, which gives 2. The big number is
        // 2^53 + 1, which a double cannot hold, so its exact text shows that it was not read
        // through one.
        var json = Json.ParseObject("""{"half":2.5,"text":"7","none":null,"list":[1,4294967298],"big":9007199254740993}""")!;

        Assert.Equal((2, 7, 0), (MyJsonData.GetInt(json, "half"), MyJsonData.GetInt(json, "text"), MyJsonData.GetInt(json, "absent")));
        Assert.Equal(("", "9007199254740993"), (MyJsonData.GetString(json, "none"), MyJsonData.GetString(json, "big")));
        Assert.Equal([1, 2], MyJsonData.GetIntArray(json, "list")!);
        Assert.Null(MyJsonData.GetDictionary(json, "list"));
        Assert.Equal(2, app.Logged("").Count(line => line.Contains("does not contain the key")));
    }

    [Fact]
    public void The_reader_maps_nested_records_and_writes_numbers_back_as_texts()
    {
        var reader = new JSONReader();
        reader.LoadJson("""{"data":{"me":{"id":"1","name":" ","extra":0,"friends":[{"id":2,"name":"Bo"},{"id":"x"}]}}}""");

        var me = Assert.IsType<Person>(reader.GetObjectByClassPathWithType("data/me", typeof(Person)));

        // The blank name is left out on writing, and so is the friend whose id is no number. Ids
        // that were read into an int come back as texts.
        Assert.Equal("""{"":{"id":"1","friends":[{"id":"2","name":"Bo"}]}}""", reader.CreateJSONFromObject("", me));
        Assert.Single(app.Logged("No Property Named extra"));
        Assert.Null(reader.GetObjectByClassPathWithType("data/you", typeof(Person)));
    }

    [Fact]
    public void The_getters_and_the_reader_are_views_of_what_the_servers_one_reader_read()
    {
        var reply = SettingsEndpoints.Read("""{"code":0,"data":{"me":{"id":"3","name":"Al"},"count":"4"}}""")!;

        Assert.Equal(4, MyJsonData.GetInt(MyJsonData.Of(reply.data)!, "count"));
        var reader = new JSONReader();
        reader.Load(reply.data);
        Assert.Equal(
            (3, "Al"),
            Assert.IsType<Person>(reader.GetObjectByClassPathWithType("me", typeof(Person))) is var me ? (me.id, me.name) : default
        );
        // A text that cannot be read also clears what was loaded before, so the path that worked
        // above now gives null.
        reader.LoadJson("not json");
        Assert.Null(reader.GetObjectByClassPathWithType("me", typeof(Person)));
        Assert.Equal(
            ["https://example.org/new", null, null],
            new[] { """{"result":{"download_url":"https://example.org/new"}}""", "{}", "<html>" }.Select(SettingsEndpoints.ReadNewVersion)
        );
    }

    [Fact]
    public void A_json_object_converts_members_and_shares_nested_ones()
    {
        var json = JsonObject.Deserialize("""{"n":5,"word":"abc","none":null,"inner":{}}""");

        Assert.Equal((5, "5"), (json.Get<int>("n"), json.Get<string>("n")));
        // The fallback of 7 serves for an absent key and for a word that is no number, but a null
        // that is present gives the type's default of 0.
        Assert.Equal((7, 7, 0), (json.Get("absent", 7), json.Get("word", 7), json.Get("none", 7)));
        var time = new DateTime(2015, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // The nested object is shared with its parent, not copied, so the time written into it
        // appears when the outer object is serialized.
        json.Get<JsonObject>("inner")!["at"] = time;
        Assert.EndsWith("""{"at":"2015-03-04T05:06:07.0000000Z"}}""", json.Serialize());
        Assert.Equal(time, JsonObject.Get<DateTime>(json["inner"], "at"));
    }

    /// <summary>
    /// The reader matches JSON keys to these property names, so renaming one changes what is read.
    /// </summary>
    private sealed class Person : IBaseDataObject
    {
        public int id { get; set; }
        public string? name { get; set; }
        public ArrayList? friends { get; set; }

        /// <summary>
        /// An ArrayList carries no element type, so the reader asks here; each friend becomes a
        /// Person too.
        /// </summary>
        public Type? TypeForName(string name) => typeof(Person);
    }
}
