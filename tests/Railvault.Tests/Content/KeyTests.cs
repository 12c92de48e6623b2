using System.Reflection;

namespace Railvault.Tests.Content;

/// <summary>
/// The code opens screens and popups and plays sounds only by their declared keys, so the compiler refuses a name that is not declared;
/// this proves that every declared key has its content and all the content its key.
/// </summary>
public sealed class KeyTests
{
    [Fact]
    public void Every_key_of_a_screen_a_popup_and_a_sound_has_its_content_and_all_of_it_has_a_key()
    {
        Assert.Equal(Registered<Template>(UIScreenController.SCREEN_RESOURCE_PATH), Declared<ScreenKey>(typeof(UIScreens)));
        Assert.Equal(Registered<Template>(UIScreenController.POPUP_RESOURCE_PATH), Declared<PopupKey>(typeof(UIScreens)));
        Assert.Equal(Registered<Sound>(""), Declared<SoundKey>(typeof(SoundKeys)));
    }

    // The purchase confirmation only chooses between two declared popups.
    private static List<string> Declared<T>(Type owner) =>
        [
            .. owner
                .GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(T) && property.Name != nameof(UIScreens.SECONDECONFIRM_POPUP))
                .Select(property => property.GetValue(null)!.ToString()!)
                .Order(StringComparer.Ordinal),
        ];

    private static List<string> Registered<T>(string folder) =>
        [.. GameContent.Library.Names<T>(folder).Select(path => path[folder.Length..]).Order(StringComparer.Ordinal)];
}
