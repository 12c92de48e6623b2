namespace Railvault.Online;

// PENDING: lead
public sealed class PopupManager
{
    public enum PopType
    {
        None,
        DoubleCoin,
        Characters,
        Hoverboards,
    }

    public static PopupManager instance => App.Get<PopupManager>();
    public List<PopupActivity> PopupList { get; } = [];

    public static void Init() { }

    public sealed class PopupActivity
    {
        public PopType popType;
        public List<Characters.CharacterType> characters = [];
        public List<Hoverboards.BoardType> hoverboards = [];
    }
}
