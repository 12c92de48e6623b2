/*
 * Reads a sample friends' reply through the source-generated JSON reader and checks the records'
 * own helpers for type lookup and writing.
 */
using System.Text.Json;
using Railvault.Account;
using Railvault.Social;

namespace Railvault.Tests.Social;

/// <summary>The login's and the friends' scores' replies, as the social features' reader reads them into their records.</summary>
public sealed class WeiboModelTests
{
    [Fact]
    public void A_list_keeps_its_order_a_score_may_come_as_text_and_an_unknown_member_is_passed_over()
    {
        const string reply = """
            {"code":0,"msg":"","data":{"list":[
              {"uid":"7","openid":"7","avatar":"","nick":"Ann","gender":"","games":3,"score":"12","level":4},
              {"uid":"9","openid":"9","avatar":"","nick":"Bob","gender":"","games":1,"score":12}]}}
            """;
        var friends = JsonSerializer.Deserialize(reply, SocialJson.Reader.ReplySinaFriendList)!.data!;

        Assert.Equal([("Ann", 12L, 3), ("Bob", 12L, 1)], friends.list!.Select(friend => (friend.nick, friend.score, friend.games)));
        // TypeForName gives the element type of a list member: SinaFriend or SinaUser, depending
        // on the list asked. It gives null for a plain member such as nick, and for a record that
        // has no list.
        Assert.Equal(
            (typeof(SinaFriend), typeof(SinaUser), (Type?)null, (Type?)null),
            (
                friends.TypeForName("list"),
                new SinaUserList().TypeForName("list"),
                friends.TypeForName("nick"),
                new SinaFriend().TypeForName("list")
            )
        );
        // The written record sits under a member with an empty name, and its score is text:
        // GetString would throw on a JSON number.
        using var written = JsonDocument.Parse(new SinaUser { nick = "Ann", score = 5 }.getJson());
        Assert.Equal("5", written.RootElement.GetProperty("").GetProperty("score").GetString());
    }
}
