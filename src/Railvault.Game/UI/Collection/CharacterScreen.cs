/*
 * Keeps the character screen's centring and refresh flags in an object fetched from App, so that
 * code can reach them without holding the screen itself.
 */
namespace Railvault.UI.Collection;

// PENDING: collection
public sealed partial class CharacterScreen
{
    public sealed class Shared
    {
        public bool needToCenterOnLastSelectedCharacter;
        public bool needToRefreshReturnCharacter;
        public bool needToCenterOnUniqueCharacter;
        public bool needToCenterOnMonkeyKing;
        public bool foreRefreshCharacters;
        public bool forceOnGameOverCharacter;
        public bool needToRefreshSuperMysteryBoxRecyclableCharacter;
    }

    public static Shared shared => App.Get<Shared>();
}
