/*
 * Drives FacebookSession without the platform behind it. A scripted layer takes graph requests and
 * stays silent, so a test plays the platform's part by passing JSON text to the session's
 * completion methods. The cookie ties an answer to its request: the layer records it and the test
 * writes it into the message. Later tests put the same session under SocialManager's login, where
 * game time must be advanced before the outcome is read. The ranking tests at the end are plain
 * calls on FriendRanking and need no game.
 */
using Railvault.Core;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The session bridge against a layer that answers only when told, and the login's handling of a bad own-profile answer.</summary>
public sealed class FacebookSessionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly ScriptedLayer layer = new();

    /// <summary>
    /// The factory has to be in place before a session is created, since the session takes its
    /// layer from it. The lambda hands out the one field, so what a test writes to the layer is
    /// what its session sees.
    /// </summary>
    public FacebookSessionTests() => game.Do(() => FacebookSession.LayerFactory = () => layer);

    public void Dispose()
    {
        game.Dispose();
    }

    private sealed class ScriptedLayer : IFacebookLayer
    {
        /// <summary>
        /// Returned word for word by _GetState, so a test chooses here what the platform claims;
        /// only _Close changes it otherwise.
        /// </summary>
        public string State { get; set; } = "";
        public List<(string Path, int Cookie)> Requests { get; } = [];

        public bool _IsSupported() => true;

        public bool _Init(FacebookSession session, string permissions, string defaultAudience) => true;

        public void _SetLoggingLevel(FacebookLogLevel level) { }

        public bool _OpenForRead() => true;

        public void _Close(bool clearToken) => State = "CLOSED";

        public string _GetState() => State;

        public string _GetAccessToken() => "";

        public long _GetExpirationDate() => 0;

        public string _GetLoginType() => "NONE";

        public string _GetAndroidKeyHash() => "";

        public void _Test() { }

        public string _GetPermissions() => "";

        public bool _RequestNewReadPermissions(string permissions) => true;

        public bool _RequestNewPublishPermissions(string permissions, string defaultAudience) => true;

        public bool _ShowDialog(string action, string paramsJSON, int cookie) => true;

        /// <summary>
        /// Returning true accepts the request without answering it. The answer comes when the test
        /// calls OnFacebookSessionGraphRequestComplete with the cookie kept here.
        /// </summary>
        public bool _GraphRequest(string graphPath, string paramsJSON, string httpMethod, int cookie)
        {
            Requests.Add((graphPath, cookie));
            return true;
        }
    }

    /// <summary>
    /// "7" is in the rows because .NET's enum parsing also accepts digits; a bare parse would yield
    /// a state that the layer never named.
    /// </summary>
    [Theory]
    [InlineData("", FacebookSession.State.CREATED)]
    [InlineData("7", FacebookSession.State.CREATED)]
    [InlineData("OPENING", FacebookSession.State.OPENING)]
    [InlineData("OPENED_TOKEN_UPDATED", FacebookSession.State.OPENED_TOKEN_UPDATED)]
    public void A_state_that_the_layer_does_not_name_reads_as_created(string told, FacebookSession.State expected)
    {
        var session = FacebookSession.Create("", FacebookDefaultAudience.FRIENDS, (_, _) => { })!;
        layer.State = told;
        Assert.Equal(expected, session.GetState());
    }

    [Fact]
    public void Each_cookie_is_answered_once_and_errors_are_read_whatever_their_category()
    {
        var session = FacebookSession.Create("", FacebookDefaultAudience.FRIENDS, (_, _) => { })!;
        var answers = new List<FacebookError?>();
        session.GraphRequest("me", [], FacebookSession.HttpMethod.GET, (_, error, _) => answers.Add(error));
        var cookie = layer.Requests[0].Cookie;
        // Three dollar signs mean that only triple braces interpolate, so the doubled brace that
        // closes the JSON stays literal.
        var message = $$$"""{"cookie":{{{cookie}}},"error":{"category":"NOT_ONE","errorcode":190,"errortype":"OAuthException"}}""";
        session.OnFacebookSessionGraphRequestComplete(message);
        // The same cookie a second time: the first answer has used it up, so the callback must not
        // run again and the list keeps one entry.
        session.OnFacebookSessionGraphRequestComplete(message);

        var error = Assert.Single(answers)!;
        // The unknown category becomes INVALID without spoiling the rest: 190 is still read, and
        // the absent subcode reads as -1.
        Assert.Equal((FacebookError.Category.INVALID, 190, -1), (error.category, error.errorCode, error.subErrorCode));
        Assert.True(SocialManager.IsOAuthException(error));
    }

    /// <summary>
    /// The null rows are no JSON, no cookie, a cookie given as text, a misspelled state and no
    /// state. The last row is well formed but bears a cookie that is not the session's: nothing is
    /// logged, and the handler hears CREATED, not the OPENED of the message.
    /// </summary>
    [Theory]
    [InlineData("not json", null)]
    [InlineData("""{"state":"OPENED"}""", null)]
    [InlineData("""{"cookie":"1","state":"OPENED"}""", null)]
    [InlineData("""{"cookie":SESSION,"state":"OPENNED"}""", null)]
    [InlineData("""{"cookie":SESSION}""", null)]
    [InlineData("""{"cookie":SESSION,"state":"OPENED"}""", FacebookSession.State.OPENED)]
    [InlineData("""{"cookie":999,"state":"OPENED"}""", FacebookSession.State.CREATED)]
    public void A_state_message_that_cannot_be_read_is_logged_and_tells_the_handler_nothing(string message, FacebookSession.State? expected)
    {
        var told = new List<FacebookSession.State>();
        var session = FacebookSession.Create("", FacebookDefaultAudience.FRIENDS, (state, _) => told.Add(state))!;
        // The id is known only once the session exists, so the rows carry the word SESSION and it
        // is filled in here.
        session.OnFacebookSessionStateChanged(message.Replace("SESSION", session._id.ToString(CultureInfo.InvariantCulture)));

        Assert.Equal(expected is { } state ? new List<FacebookSession.State> { state } : [], told);
        Assert.Equal(expected is null ? 1 : 0, game.Logged("FacebookSession.OnFacebookSessionStateChanged: Invalid json: ").Count);
    }

    [Fact]
    public void An_unreadable_completion_is_logged_and_an_error_reads_out_every_field()
    {
        var session = FacebookSession.Create("", FacebookDefaultAudience.FRIENDS, (_, _) => { })!;
        // Valid JSON can still be unreadable: this one is an array instead of an object, and the
        // next is an object without a cookie.
        session.OnFacebookSessionGraphRequestComplete("[1]");
        session.OnFacebookSessionDialogComplete("""{"result":{}}""");
        Assert.Single(game.Logged("FacebookSession.OnFacebookSessionGraphRequestComplete: Invalid json: [1]"));
        Assert.Single(game.Logged("FacebookSession.OnFacebookSessionDialogComplete: Invalid json: "));

        // Only two fields are given, so the text shows the defaults of the others: -1 for numbers,
        // False for the flag and empty quotes for texts.
        var error = FacebookError.From(Json.Parse("""{"category":"PERMISSION","errormessage":"no"}"""))!;
        Assert.Equal(
            """
            FacebookError( category=PERMISSION,
                requestStatusCode=-1,
                errorCode=-1,
                subErrorCode=-1,
                errorType="",
                errorMessage="no",
                shouldNotifyUser=False,
                userActionMessage="",
                exceptionType="",
                exceptionMessage="" )
            """.ReplaceLineEndings("\n"),
            error.ToString()
        );
    }

    [Theory]
    [InlineData("""{"name":"Nobody"}""")]
    [InlineData("""{"id":""}""")]
    [InlineData("""{"id":42}""")]
    public void An_own_profile_answer_without_an_id_fails_the_login_and_leaves_the_best_and_the_stored_id(string result)
    {
        var player = PlayerInfo.Instance;
        player.userid = "1234";
        player.highestScore = 5000;
        // Set before the login begins, so that it finds an open session and goes on to ask for the
        // profile.
        layer.State = "OPENED";
        var social = SocialManager.instance;
        bool? outcome = null;
        social.FacebookLogin(success => outcome = success);
        game.AdvanceUntil(() => layer.Requests.Count > 0);
        FacebookSession.instance!.OnFacebookSessionGraphRequestComplete(
            $$"""{"cookie":{{layer.Requests[0].Cookie}},"result":{{result}}}"""
        );

        Assert.Equal(false, outcome);
        Assert.Equal(("1234", 5000), (player.userid, player.highestScore));
        Assert.Null(social._fbProfile);
        Assert.False(social.isChangedUser);
        // Still only the profile request: the login stops at the bad answer and asks for nothing
        // further.
        Assert.Single(layer.Requests);
    }

    [Fact]
    public void Time_without_the_focus_does_not_count_and_a_refusal_with_a_message_for_the_player_says_it()
    {
        var social = SocialManager.instance;
        bool? outcome = null;
        social.FacebookLogin(success => outcome = success);
        game.Step();
        game.App.NotifyFocus(false);
        // Five seconds more than the timeout would end the login if they counted; the outcome
        // stays null because the game has lost the focus.
        game.Advance(SocialManager.FACEBOOK_LOGIN_TIMEOUT + 5);
        Assert.Null(outcome);

        game.App.NotifyFocus(true);
        var session = FacebookSession.instance!;
        session.OnFacebookSessionStateChanged(
            $$$"""
            {"cookie":{{{session._id}}},"state":"CLOSED_LOGIN_FAILED",
             "error":{"category":"OTHER","shouldnotifyuser":true,"useractionmessage":"Your account is resting."}}
            """
        );
        game.Advance(1);

        Assert.Equal((false, SocialManager.FacebookState.Error), (outcome, social.fbState));
        Assert.Contains("Your account is resting.", game.ShownTexts());
    }
}

/// <summary>The friends' ranking places the player above every friend whose best is equal or lower.</summary>
public sealed class FriendRankingTests
{
    /// <summary>
    /// In the first row the player's 500 ties with friend 2 and goes above, giving 1, P, 2, 3. The
    /// friends are handed over best first.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 900, 500, 100 }, "1 P 2 3")]
    [InlineData(1000, new[] { 900, 500 }, "P 1 2")]
    [InlineData(10, new[] { 900, 500 }, "1 2 P")]
    [InlineData(0, new int[0], "P")]
    public void The_player_stands_above_equal_and_lower_bests(int myBest, int[] scores, string expected)
    {
        var friends = scores.Select((score, index) => new Friend { userid = $"{index + 1}", score = score }).ToList();
        var rows = FriendRanking.Rows(friends, myBest);
        // A row without a friend is the player's own and is written as P.
        Assert.Equal(expected, string.Join(" ", rows.Select(row => row.Friend?.userid ?? "P")));
        // Ranks run on from 1 without gaps or sharing, even where two bests are equal.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Rank));
    }
}
