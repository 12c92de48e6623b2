/*
 * Lists the values that the profile saves, tying each to a text form, a default and its fate when
 * a new profile starts. Rows register themselves: a call on Wiped or Kept takes the field's name,
 * gives the key the next index and appends it to the shared table. PlayerInfo walks Key.All both
 * ways, ToRecord from boxes to named texts and ReadValues from texts to boxes; the index picks the
 * box and the name picks the entry. A row can therefore move or be inserted, but a renamed one
 * loses its entry in existing files.
 */
using Railvault.Catalog;
using Railvault.Goals;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

public sealed partial class PlayerInfo
{
    /// <summary>
    /// Everything the profile saves, in the file's order. A row gives the stored name (the field's own, so never rename one), the
    /// form, the value when the file has none, and whether starting a new profile wipes or keeps it.
    /// </summary>
    /// <summary>The stored names of every row of <see cref="Key"/>, in the file's order.</summary>
    public static IEnumerable<string> SavedNames => Key.All.Select(key => key.Name);

    /// <summary>
    /// PlayerInfo reaches a value by passing one of these rows to Slot or Get, so the row's type
    /// parameter is also what keeps the value's type right.
    /// </summary>
    private static class Key
    {
        /// <summary>
        /// Static fields are initialised from top to bottom, so the table and its two halves must
        /// stand above the rows; a row placed before them would call a method on null.
        /// </summary>
        private static readonly KeyTable Table = new();
        private static readonly KeyRows Wiped = Table.Wiped;
        private static readonly KeyRows Kept = Table.Kept;

        /// <summary>
        /// Takes index 0, the stored name "AmountOfCoins" and the default 0, all without an
        /// argument: the compiler passes the field's name as the caller's.
        /// </summary>
        public static readonly SavedKey<int> AmountOfCoins = Wiped.Integer();
        public static readonly SavedKey<int> AmountOfBramblets = Wiped.Integer();
        public static readonly SavedKey<int> AmountOfProp1 = Wiped.Integer();
        public static readonly SavedKey<int> AmountOfProp2 = Wiped.Integer();
        /// <summary>
        /// Both halves number their rows from one list, so this kept row follows the four wiped
        /// ones with index 4.
        /// </summary>
        public static readonly SavedKey<int> GameMode = Kept.Integer();
        public static readonly SavedKey<int> HighestScore = Wiped.Integer();
        public static readonly SavedKey<string> DailyWord = Wiped.Text();
        public static readonly SavedKey<int> DailyWordUnlockMask = Wiped.Integer();
        /// <summary>
        /// The default is a function, so the time is taken when a default is needed and not when
        /// the class is first used. Saved moments hold whole seconds.
        /// </summary>
        public static readonly SavedKey<DateTime> DailyWordExpireTime = Wiped.Of(Forms.Moment, () => App.UtcNow);
        public static readonly SavedKey<bool> DailyWordPayedOut = Wiped.Flag();
        /// <summary>
        /// Needs a default of its own, as the short form of Of would give the enum's zero value. It
        /// is stored as a number, and reading refuses one that is not in the character order.
        /// </summary>
        public static readonly SavedKey<CharacterType> CurrentCharacter = Wiped.Of(Forms.CharacterNumber, () => CharacterType.zoviv);
        /// <summary>
        /// Below zero means that there is no current set: ToRecord then leaves
        /// CurrentMissionSetProgress out of the record. Zero already counts as a set.
        /// </summary>
        public static readonly SavedKey<int> CurrentMissionSet = Wiped.Integer(-1);
        public static readonly SavedKey<int> AmountOfMysteryBoxesOpened = Wiped.Integer();
        public static readonly SavedKey<int> AmountOfSuperMysteryBoxesOpened = Wiped.Integer();
        public static readonly SavedKey<bool> HasFirstMBKey = Wiped.Flag();
        /// <summary>
        /// Kept, so bought packages stay on record when a new profile starts. An item that cannot
        /// be read is skipped and costs none of the others.
        /// </summary>
        public static readonly SavedKey<List<CustomizationGetFlag>> GetCustomizationGiftFlag = Kept.Of(Forms.GiftFlags);
        public static readonly SavedKey<bool> HasFirstSMBKey = Wiped.Flag();
        /// <summary>
        /// Also steers loading: Adopt makes the first-play gift due while this is false, and
        /// ReadValues uses it to fill in IsSaveMePopupEnabled for files that lack that entry.
        /// </summary>
        public static readonly SavedKey<bool> TutorialCompleted = Wiped.Flag();
        public static readonly SavedKey<int> InAppPurchaseCount = Wiped.Integer();
        /// <summary>
        /// Kept while InAppPurchaseCount is wiped, so after a reset the count starts again at 0 and
        /// this amount carries on.
        /// </summary>
        public static readonly SavedKey<int> InAppPurchaseRMB = Kept.Integer();
        public static readonly SavedKey<string> EarnCurrencyData = Wiped.Text();
        public static readonly SavedKey<bool> PayBonusFacebook = Wiped.Flag();
        public static readonly SavedKey<bool> PayBonusGameCenter = Wiped.Flag();
        public static readonly SavedKey<bool> DoubleCoins = Wiped.Flag();
        /// <summary>
        /// True when the file has no entry. As it is kept, a new profile inherits a false from the
        /// old one instead of becoming a fresh install again.
        /// </summary>
        public static readonly SavedKey<bool> IsFreshInstall = Kept.Flag(true);
        public static readonly SavedKey<int> NumberOfRunsSinceLastGuideline = Wiped.Integer();
        public static readonly SavedKey<bool> HasShownHoverboardPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownTurboHeadstartIntroductionPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownAwardsIntroductionPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownHoverboardCustmoizationPopup = Kept.Flag();
        public static readonly SavedKey<bool> ShouldShowHoverboardPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownFacebookPopup = Wiped.Flag();
        public static readonly SavedKey<bool> ShouldShowFacebookPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownMission1Popup = Wiped.Flag();
        public static readonly SavedKey<bool> ShouldShowMission1Popup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownCollectPopup = Wiped.Flag();
        public static readonly SavedKey<bool> ShouldShowCollectPopup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownMission2Popup = Wiped.Flag();
        public static readonly SavedKey<bool> ShouldShowMission2Popup = Wiped.Flag();
        public static readonly SavedKey<bool> HasShownKeysPopup = Kept.Flag();
        public static readonly SavedKey<string> DeviceId = Kept.Text();
        /// <summary>
        /// The day rows hold text and start at "01/01/0001", so an unset day reads as long past.
        /// The text is not parsed on loading, and Forms.ReadDay takes an unreadable one as the
        /// earliest date. Being kept, these days are not forgotten on a reset.
        /// </summary>
        public static readonly SavedKey<string> LastShownEventPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastPackageEndTime = Kept.Day();
        public static readonly SavedKey<string> LastShownDoubleCoinsPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShownActivityInfos = Kept.Day();
        public static readonly SavedKey<string> LastShowSettingInfos = Kept.Day();
        public static readonly SavedKey<string> LastSendPlayerInfoDate = Kept.Day();
        public static readonly SavedKey<string> LastShownBoardAdPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShownPublicPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShownChallengePrizePopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShownACPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShowDopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShowMonkeyKPopupDate = Kept.Day();
        public static readonly SavedKey<string> LastShownParentModePopupDate = Kept.Day();
        public static readonly SavedKey<string> LastPickupHongbaoDate = Kept.Day();
        public static readonly SavedKey<string> LastPickupYuanbaoDate = Kept.Day();
        /// <summary>
        /// Holds the text of a day like the rows above it, although its name reads like a flag.
        /// </summary>
        public static readonly SavedKey<string> IsFirstShowWeixinShare = Kept.Day();
        /// <summary>
        /// A plain number that starts at 0 and is wiped, whereas the next row is kept: after a
        /// reset the two no longer belong to the same stretch of play.
        /// </summary>
        public static readonly SavedKey<long> LastTimeAnEventHasBeenTried = Wiped.Of(Forms.Plain<long>());
        public static readonly SavedKey<long> LastTimeEventPopupHasBeenForcedShown = Kept.Of(Forms.Plain<long>());
        /// <summary>
        /// Starts true and is kept, so once it is false a reset does not make a revive the first
        /// again.
        /// </summary>
        public static readonly SavedKey<bool> IsFirstRevive = Kept.Flag(true);
        public static readonly SavedKey<bool> IsFirstPayBuyThirdPayment = Kept.Flag();
        /// <summary>
        /// Made with Text and not Day, so its default is no date; code that wants a day from it
        /// must allow for that.
        /// </summary>
        public static readonly SavedKey<string> LastShowGameOverPopup = Kept.Text();
        public static readonly SavedKey<string> LastTimeCollectedPellmorGiftDate = Kept.Day();
        public static readonly SavedKey<string> LastTimeCollectedPellmorRaffleDate = Kept.Day();
        /// <summary>
        /// The default is the enum's zero value, but the file holds the member's name. Reordering
        /// the members therefore leaves saved entries alone and can change what a profile without
        /// one starts with.
        /// </summary>
        public static readonly SavedKey<InAppData.BundleTier> LastPurchasedBundle = Wiped.Of(Forms.Name<InAppData.BundleTier>());
        public static readonly SavedKey<string> LastTimeRefreshSuperMysteryBoxRecyclableCharacterDate = Kept.Day();
        public static readonly SavedKey<string> LastTimeRefreshedMysteryBoxRecyclableHoverboardDate = Kept.Day();
        public static readonly SavedKey<string> LastSuperMysteryBoxRecyclableCharacter = Kept.Text();
        public static readonly SavedKey<string> LastTimeUploadGameDataDate = Kept.Day();
        public static readonly SavedKey<bool> hasCloseAd = Kept.Flag();
        /// <summary>
        /// The defaults of these offers differ: a file without entries allows the first and the
        /// thanks gifts but not the super gifts. All three are kept, so a reset does not reopen an
        /// offer.
        /// </summary>
        public static readonly SavedKey<bool> canBuyFirstGifts = Kept.Flag(true);
        public static readonly SavedKey<bool> canBuySuperGifts = Kept.Flag();
        public static readonly SavedKey<int> superGiftexpired = Kept.Integer();
        public static readonly SavedKey<bool> canBuyThanksGifts = Kept.Flag(true);
        public static readonly SavedKey<bool> HasUnlockedRestore = Kept.Flag();
        public static readonly SavedKey<bool> HasCheckedBuyDataRestore = Kept.Flag();
        /// <summary>
        /// Starts at 1, not 0, so a profile without the entry already counts one.
        /// </summary>
        public static readonly SavedKey<int> playGames = Kept.Integer(1);
        public static readonly SavedKey<int> RunForSocialSystem = Kept.Integer();
        public static readonly SavedKey<int> SocialSystemWeek = Kept.Integer();
        public static readonly SavedKey<int> SocialSystemBeatFellowNum = Kept.Integer();
        public static readonly SavedKey<int> SocialSystemGetSuperbox = Kept.Integer();
        public static readonly SavedKey<int> SocialSystemNewScore = Kept.Integer();
        public static readonly SavedKey<int> SocialSystemOldScore = Kept.Integer();
        public static readonly SavedKey<int> startExe = Kept.Integer();
        public static readonly SavedKey<int> curPickYuanBaoNum = Kept.Integer();
        public static readonly SavedKey<int> curPickHongBaoNum = Kept.Integer();
        public static readonly SavedKey<int> curHeartModelNum = Kept.Integer();
        public static readonly SavedKey<int> curMoonCakeNum = Kept.Integer();
        public static readonly SavedKey<int> curActivityItemNum = Kept.Integer();
        public static readonly SavedKey<int> curPickDebrisNumber = Kept.Integer();
        public static readonly SavedKey<int> totalHolidayCollect = Kept.Integer();
        public static readonly SavedKey<int> rankCollectMaskAward = Kept.Integer();
        /// <summary>
        /// Text and not a number, with "0" when none is stored; a test for an empty text would not
        /// notice the missing id.
        /// </summary>
        public static readonly SavedKey<string> userid = Kept.Text("0");
        public static readonly SavedKey<bool> DummyFriendCollected = Wiped.Flag();
        public static readonly SavedKey<bool> DummyFriendShouldShow = Wiped.Flag();
        public static readonly SavedKey<int> NumberOfTotalRuns = Wiped.Integer();
        /// <summary>
        /// Has no fixed length, so the array is as long as what was stored. While no mission set is
        /// current the entry is left out of the file, and loading then gives the empty array.
        /// </summary>
        public static readonly SavedKey<int[]> CurrentMissionSetProgress = Wiped.Of(Forms.List<int>(), () => []);
        /// <summary>
        /// One slot per character. If 10 values were stored and there are now 12 characters, the
        /// last two read as 0, so indexing by the current count stays in range. The text holds bare
        /// values without names, so a slot's meaning rests on its position alone.
        /// </summary>
        public static readonly SavedKey<int[]> CollectedCharacterTokens = Wiped.Array<int>(Characters.characterOrder.Length);
        /// <summary>
        /// Padded and cut in the same way by the number of trophies; a slot missing from the file
        /// reads as false.
        /// </summary>
        public static readonly SavedKey<bool[]> UnlockedTrophies = Wiped.Array<bool>(EnumNames<Trophies.Trophy>.All.Length);
        public static readonly SavedKey<int[]> AchievementProgress = Wiped.Array<int>(AchievementCount);
        public static readonly SavedKey<int> DailyWordInRow = Wiped.Integer();
        public static readonly SavedKey<int> DailyWordLastPayoutDayOfYear = Wiped.Integer();
        public static readonly SavedKey<int> MissionCompletedSum = Wiped.Integer();
        public static readonly SavedKey<OrderedDictionary<BoardType, bool>> HasHoverboardsBeenSeen = Wiped.Of(Forms.Flags<BoardType>());
        /// <summary>
        /// The exception in ReadValues: if the file has no entry for it, the boards already in
        /// memory stay, where another row would go back to its default. Reading also accepts the
        /// old names of renamed boards.
        /// </summary>
        public static readonly SavedKey<OrderedDictionary<BoardType, bool>> UnlockedHoverboardTypes = Wiped.Of(Forms.OwnedBoards);
        public static readonly SavedKey<BoardType> CurrentHoverboard = Wiped.Of(Forms.Name<BoardType>());
        public static readonly SavedKey<BoardType> PreviousHoverboard = Wiped.Of(Forms.Name<BoardType>());
        public static readonly SavedKey<int> BreadCrumbsShownOnFrontPage = Wiped.Integer();
        public static readonly SavedKey<int> UnreportedGames = Wiped.Integer();
        /// <summary>
        /// Stored as ticks, so fractions of a second survive. Unset, it is the earliest date,
        /// written as "0".
        /// </summary>
        public static readonly SavedKey<DateTime> UnreportedGamesTimestamp = Wiped.Of(Forms.Ticks);
        public static readonly SavedKey<OrderedDictionary<string, string>> HistoryOfInapp = Wiped.Of(Forms.TextPairs);
        /// <summary>
        /// The day alone is stored, so a time of day is gone after loading. Unlike HistoryOfInapp
        /// it is kept, and a new profile still knows during which discount a product was bought.
        /// </summary>
        public static readonly SavedKey<OrderedDictionary<string, DateTime>> RechargeReturnFlag = Kept.Of(Forms.RechargeDates);
        public static readonly SavedKey<OrderedDictionary<CharacterType, bool>> HasCharacterBeenSeen = Wiped.Of(
            Forms.Flags<CharacterType>()
        );
        public static readonly SavedKey<bool> NeverAskForRating = Wiped.Flag();
        public static readonly SavedKey<string> LastVersionRated = Wiped.Text();
        public static readonly SavedKey<int> AmountOfSeasonalEggs = Wiped.Integer();
        public static readonly SavedKey<string> SpecialChallengeData = Wiped.Text();
        public static readonly SavedKey<bool> HasCollectedFromFriends = Wiped.Flag();
        /// <summary>
        /// A new profile and a file without the entry both get the starting amount, so a missing
        /// entry does not mean that the player has no keys.
        /// </summary>
        public static readonly SavedKey<int> AmountOfKeys = Wiped.Integer(Globals.INITIAL_AMOUNT_OF_KEYS);
        public static readonly SavedKey<string> startPrizeData = Kept.Text();
        public static readonly SavedKey<string> endPrizeData = Kept.Text();
        public static readonly SavedKey<string> LastPlayDate = Kept.Text();
        public static readonly SavedKey<int> MissionsVersionLastUpdate = Wiped.Integer();
        /// <summary>
        /// Loading puts a new dictionary in the box. A reference taken before Load still points at
        /// the old one, and changes made through it are not saved.
        /// </summary>
        public static readonly SavedKey<OrderedDictionary<CharacterType, int[]>> CharacterThemesUnlocked = Wiped.Of(Forms.OutfitLists);
        public static readonly SavedKey<OrderedDictionary<CharacterType, int>> CharacterLastSelectedThemes = Wiped.Of(Forms.OutfitChoices);
        public static readonly SavedKey<OrderedDictionary<CharacterType, int[]>> CharacterThemesSeen = Wiped.Of(Forms.OutfitLists);
        public static readonly SavedKey<List<CelebrationReward>> PendingRewards = Wiped.Of(Forms.Rewards);
        public static readonly SavedKey<long> LastEventID = Wiped.Of(Forms.Plain<long>());
        public static readonly SavedKey<string> LastEventItemID = Wiped.Text();
        public static readonly SavedKey<bool> ShouldRestoreAfterEvent = Wiped.Flag();
        public static readonly SavedKey<long> LastTimeAnEventWasStarted = Wiped.Of(Forms.Plain<long>());
        /// <summary>
        /// The default false holds for a new profile. When a file lacks the entry, ReadValues sets
        /// it to whether the tutorial was completed, so a veteran gets true and a beginner false.
        /// </summary>
        public static readonly SavedKey<bool> IsSaveMePopupEnabled = Wiped.Flag();
        public static readonly SavedKey<int> NumberOfRuns = Wiped.Integer();
        public static readonly SavedKey<Statistics> Stats = Wiped.Of(Forms.Counters);
        public static readonly SavedKey<string> AwardStatus = Wiped.Text();
        public static readonly SavedKey<bool> HasCollectedFirstAwardReward = Wiped.Flag();
        public static readonly SavedKey<int> HasGetReward = Kept.Integer();
        public static readonly SavedKey<int> activityGameId = Kept.Integer();
        public static readonly SavedKey<bool> HasSendPhoneNumber = Kept.Flag();
        public static readonly SavedKey<bool> HasSendHolidayCharacterInfo = Kept.Flag();
        public static readonly SavedKey<bool> HasSendHolidayBoardInfo = Kept.Flag();
        public static readonly SavedKey<bool> IsShowItemHuntGuide = Kept.Flag();
        public static readonly SavedKey<bool> HasSendUserId = Kept.Flag();
        public static readonly SavedKey<bool> HasShownHoverboardCustomizationIntroductionPopup = Wiped.Flag();
        /// <summary>
        /// A copy of the value that IPlayerOnline holds: ToRecord fetches it before writing and
        /// Adopt hands it back after loading, so a change made here alone is overwritten by the
        /// next save. Null, the default, leaves no entry in the file.
        /// </summary>
        public static readonly SavedKey<string?> Lottery = Kept.Of(Forms.OptionalText, () => null);
        /// <summary>
        /// Builds its default from an empty text, through the same constructor that reads a saved
        /// one. It is kept although UnlockedHoverboardTypes is wiped, so after a reset it may
        /// describe boards that the player no longer owns.
        /// </summary>
        public static readonly SavedKey<HoverboardCustomizationData> HoverboardCustomizationData = Kept.Of(
            Forms.BoardThemes,
            () => new("")
        );
        /// <summary>
        /// Starts at -1, which is no valid index, so it has to be advanced or checked before it
        /// picks anything.
        /// </summary>
        public static readonly SavedKey<int> GameOverHoverboardAdIndex = Kept.Integer(-1);
        public static readonly SavedKey<bool> hadChangeNickName = Kept.Flag();
        /// <summary>
        /// Starts true, while firstTimeChangeNickName below starts false: despite the like names,
        /// an absent entry means opposite things.
        /// </summary>
        public static readonly SavedKey<bool> firstTimePlayGame = Kept.Flag(true);
        public static readonly SavedKey<bool> firstTimeChangeNickName = Kept.Flag();
        public static readonly SavedKey<string> playerNickName = Kept.Text();
        public static readonly SavedKey<string> playerPhoneNum = Kept.Text();
        public static readonly SavedKey<string> familyNumber = Kept.Text();
        public static readonly SavedKey<string> weixinAttentionId = Kept.Text();
        public static readonly SavedKey<int> nimbroUserId = Kept.Integer();
        /// <summary>
        /// Reads as "test" when nothing is stored, so a test for an empty text does not reveal a
        /// missing channel.
        /// </summary>
        public static readonly SavedKey<string> ChannelId = Kept.Text("test");
        public static readonly SavedKey<int> AmountOfKeysToOpenSuperMysterybox = Wiped.Integer();
        public static readonly SavedKey<int> LastShownTopRunIntroPopupVersionNumber = Wiped.Integer();
        public static readonly SavedKey<bool> HasShownTopRunIntroductionPopup = Wiped.Flag();
        public static readonly SavedKey<bool> hasShownFriendCollectInfoIntroductionPopup = Wiped.Flag();
        public static readonly SavedKey<string> LastPayType = Kept.Text("0");
        public static readonly SavedKey<bool> IsPressSettingInfo = Kept.Flag();
        public static readonly SavedKey<bool> IsUseLocalSimCard = Kept.Flag();
        public static readonly SavedKey<int> AmountOfCoinsToOpenMysterybox = Wiped.Integer();
        public static readonly SavedKey<string> CharacterNameEventData = Wiped.Text();
        public static readonly SavedKey<string> dragonBoatActivityData = Wiped.Text();
        public static readonly SavedKey<string> holidayShareData = Wiped.Text();
        public static readonly SavedKey<int> CharacterNameCharacterIndex = Wiped.Integer();
        public static readonly SavedKey<int> AmountOfRiceDumplings = Wiped.Integer();
        /// <summary>
        /// In the file only while there is an amount: 120 is written as "120", and 0 leaves no
        /// entry, which reads back as 0.
        /// </summary>
        public static readonly SavedKey<int> UnbookedRunCoins = Wiped.Of(Forms.UnlessZero);
        public static readonly SavedKey<string> RedeemInDoubt = Kept.Text();
        /// <summary>
        /// A wiped day, unlike the kept ones above. It holds the year too, which
        /// DailyWordLastPayoutDayOfYear cannot tell: day 32 of two years is the same number there.
        /// </summary>
        public static readonly SavedKey<string> DailyWordLastPayoutDate = Wiped.Day();
        /// <summary>
        /// Kept while AmountOfBramblets is wiped, so a booked move outlasts the balance that it
        /// belonged to.
        /// </summary>
        public static readonly SavedKey<string> BookedBrambletMove = Kept.Text();
        /// <summary>
        /// Kept, so a code redeemed before a reset is still on record after it.
        /// </summary>
        public static readonly SavedKey<string> RedeemedCodes = Kept.Text();
        public static readonly SavedKey<string> FriendReportId = Kept.Text();

        /// <summary>Every row, wiped and kept alike, in the file's order.</summary>
        public static IReadOnlyList<SavedKey> All => Table.Rows;
    }
}
