namespace Railvault.Content.Screens;

public static partial class FrontTemplate
{
    /// <summary>The column of small buttons down the left edge. It closes up around those that are hidden.</summary>
    private sealed class SideButtons
    {
        private const float Gap = 10;

        public SideButtons(Func<FrontScreen> screen)
        {
            var daily = Small("Daily", Tone.Teal, Icons.Calendar, StringID.FRONT_UI_DAILY_CHALLENGE)
                .QueuesPopup(UIScreens.DAILY_CHALLENGE_POPUP);
            var hunt = Guide(Small("Hunt", Tone.Orange, Icons.HuntItem, "HUNT"), GuidelineButton.GuidelineButtonType.itemHunt);
            Events = Small("Events", Tone.Pink, Icons.Star, "EVENT").OnClick(() => screen().EventsButtonClicked());
            Gift = Dotted(Timed(Small("Gift", Tone.Violet, Icons.Bundle, "DEALS")).OnClick(() => screen().OnClickPackageGiftButton()));
            Follow = Dotted(Small("Follow", Tone.Go, Icons.Heart, "FOLLOW").OnClick(() => screen().OnClickWeiXinAttentionButton()));
            Survey = Small("Survey", Tone.Sky, Icons.Pencil, "SURVEY").OnClick(Nimbro.showFeedbackPage);
            MoreGames = Small("MoreGames", Tone.Neutral, Icons.Globe, "MORE").OnClick(() => screen().OnClickMoreGames());
            Debug = Small("Debug", Tone.Disabled, Icons.Search, "DEBUG").QueuesPopup(UIScreens.DEBUG_SYSTEM_POPUP);

            Friends = Guide(Small("Friends", Tone.Violet, Icons.Friends, "FRIENDS"), GuidelineButton.GuidelineButtonType.facebookOrCollect);
            Duel = Small("Duel", Tone.Red, Icons.Flame, "DUEL").OnClick(() => screen().DuelButtonClick());
            Challenge = Small("Challenge", Tone.Red, Icons.GoldMedal, "CUP").OnClick(() => screen().OnButtonChallenge());
            Login = Small("Login", Tone.Neutral, Icons.User, "LOG IN").OnClick(() => screen().OnClickLoginZorvic());
            Activity = Dotted(Small("Activity", Tone.Orange, Icons.Ticket, "FEST").OnClick(() => screen().OnClickActivityCenter()));
            var share = Small("Share", Tone.Sky, Icons.Share, "SHARE").OnClick(() => screen().OnClickHolidayShareButton());
            string[] rewards = [Icons.Key, Icons.Board, Icons.Coin, Icons.MysteryBox, Icons.SuperMysteryBox];
            ShareRewards = [.. rewards.Select(icon => Kit.Icon(icon, 17).At(14, 4).Node)];
            share.Face!.Add(ShareRewards.AsSpan());
            Share = Dotted(share);

            // The game has no screens for duels, tournaments or activities, so nothing may lead there.
            var social = Kit.Column(Gap, Duel, Challenge, Login, Activity.Button).Named("Social").Hidden();
            Column = Kit.Column(Gap, daily, hunt, Friends, Events, Gift.Button, Follow.Button, Survey, MoreGames, Debug, social)
                .Pivoted(Pivot.Top);
        }

        public Node Column { get; }
        public Node Events { get; }
        public Node Survey { get; }
        public Node MoreGames { get; }
        public Node Debug { get; }
        public Node Friends { get; }
        public Node Duel { get; }
        public Node Challenge { get; }
        public Node Login { get; }
        public FrontScreen.DottedButton Gift { get; }
        public FrontScreen.DottedButton Follow { get; }
        public FrontScreen.DottedButton Activity { get; }

        /// <summary>Stands apart, above the column, so that a campaign never pushes the column into the corner's buttons.</summary>
        public FrontScreen.DottedButton Share { get; }
        public ImmutableArray<Node> ShareRewards { get; }

        private static PlateButton Small(string name, Color tone, string icon, Words caption) =>
            Kit.SmallTile(tone, icon, caption).Named(name);

        private static PlateButton Timed(PlateButton tile) => tile.With(new CustomizeTimeLabel { icon = tile, _thisLabel = tile.Label });

        private static FrontScreen.DottedButton Dotted(PlateButton button) => new(button, Dot(button));
    }
}
