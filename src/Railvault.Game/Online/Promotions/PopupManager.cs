using Railvault.Catalog;

namespace Railvault.Online;

/// <summary>The promotion popups that the game server asks for. The list is downloaded once the player is known.</summary>
public sealed class PopupManager
{
    private const string RequestPath = "/game/popup";

    public const string LargeCloseButton = "button_close_big";

    /// <summary>The large close sprite's size over the other's, which the close buttons are drawn at.</summary>
    private const float LargeCloseScale = 40f / 30;

    public enum PopType
    {
        None,
        DoubleCoin,
        Characters,
        Hoverboards,
    }

    public enum PopPlace
    {
        Front = 1,
        GameOver,
    }

    public PopupManager() => Nimbro.getUserIdHandler += Request;

    public static PopupManager instance => App.Get<PopupManager>();

    public List<PopupActivity> PopupList { get; } = [];

    /// <summary>1 for once a day, 2 for once a launch; 0 when the server lists no such popup.</summary>
    public int showCharacterAdTimes => FrequencyOf(PopType.Characters);
    public int showHoverboardAdTimes => FrequencyOf(PopType.Hoverboards);
    public int showDoubleCoinsTimes => FrequencyOf(PopType.DoubleCoin);

    public static void Init() => _ = instance;

    public IEnumerable<PopupActivity> EntriesOf(PopType type) => PopupList.Where(entry => entry.popType == type);

    public PopupActivity? LastOf(PopType type) => EntriesOf(type).LastOrDefault();

    public int GetClickTitle(PopType type) => LastOf(type)?.clickTitle ?? 1;

    public string GetCloseButtonType(PopType type) => LastOf(type)?.buttonType == 2 ? LargeCloseButton : "button_close_bigX";

    /// <summary>Gives a promotion's close button the server's sprite: the large one 40 units square, the other 30.</summary>
    public void DressCloseButton(Sprite closeButton, PopType type)
    {
        closeButton.SpriteName = GetCloseButtonType(type);
        closeButton.Node.Scaled(closeButton.SpriteName == LargeCloseButton ? LargeCloseScale : 1);
    }

    /// <summary>Replaces the list by that of a good reply. An entry counts once for each number in its "type".</summary>
    public void LoadData(string replyText) => LoadData(SettingsEndpoints.Read(replyText));

    public void LoadData(Reply<System.Text.Json.JsonElement>? reply)
    {
        if (reply?.code != 0)
            return;
        PopupList.Clear();
        foreach (var entry in LenientJson.Of(reply.data).Items())
        foreach (var type in entry.Text("type").Split('#', ','))
        {
            if (TypeOf(type) is not PopType.None and var popType)
                PopupList.Add(PopupActivity.Read(entry, popType));
        }
    }

    private static PopType TypeOf(string serverType) =>
        serverType.Trim() switch
        {
            "0" => PopType.DoubleCoin,
            "1" => PopType.Characters,
            "2" => PopType.Hoverboards,
            _ => PopType.None,
        };

    private int FrequencyOf(PopType type) => EntriesOf(type).FirstOrDefault()?.frequency ?? 0;

    private void Request()
    {
        Nimbro.getUserIdHandler -= Request;
        DownloadNow();
    }

    /// <summary>Asks for the promotions again, as a start of the game does.</summary>
    public void DownloadNow() => App.StartRoutine(Download());

    private IEnumerator<Wait> Download()
    {
        var request = new WWWObject(RequestPath);
        yield return Wait.For(request.DownLoadData());
        LoadData(request.wText?.Reply);
    }

    public sealed class PopupActivity
    {
        public PopType popType;
        public PopPlace popPlace;
        public int frequency;
        public int useCoins;
        public int buttonType;
        public int clickTitle = 1;

        /// <summary>Shared with the catalogue, so what it removes goes from the popup too.</summary>
        public List<Characters.CharacterType> characters = [];
        public List<Hoverboards.BoardType> hoverboards = [];

        public void setCharacters(string names)
        {
            characters = ReadNames<Characters.CharacterType>(names);
            Characters.listCurrentVersionReturnCharacters = characters;
            Characters.RemoveCollectedReturnCharacters();
        }

        internal static PopupActivity Read(LenientJson entry, PopType type)
        {
            var activity = new PopupActivity
            {
                popType = type,
                popPlace = (PopPlace)entry.Int("popPlace"),
                frequency = entry.Int("frequency"),
                useCoins = entry.Int("useCoins"),
                buttonType = entry.Int("buttonType"),
                clickTitle = entry.Int("clickTitle", 1),
            };
            if (type == PopType.Characters)
                activity.setCharacters(entry.Text("CharacterType"));
            if (type == PopType.Hoverboards)
                Hoverboards.game_over_ad_board_list = activity.hoverboards = ReadNames<Hoverboards.BoardType>(entry.Text("BoardType"));
            return activity;
        }

        private static List<T> ReadNames<T>(string names)
            where T : struct, Enum
        {
            List<T> members = [];
            foreach (var name in names.Split('#', StringSplitOptions.TrimEntries))
            {
                if (EnumNames<T>.TryParseIgnoringCase(name, out var member))
                    members.Add(member);
            }
            return members;
        }
    }
}
