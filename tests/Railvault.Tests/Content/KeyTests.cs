using System.Reflection;
using System.Reflection.Emit;
using Railvault.Account;
using Railvault.Content;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Tests.Support;
using Railvault.Workbench;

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

    /// <summary>
    /// A popup that the content registers is named by the code that opens it, or else it stands among those that no flow opens, with
    /// the reason. Naming a key is all that the code shows: a key named only to ask whether its popup is on show passes too, so the
    /// list also holds by hand those that a flow names but never reaches.
    /// </summary>
    [Fact]
    public void Every_popup_that_the_content_registers_is_named_by_the_code_or_listed_with_the_reason_that_no_flow_opens_it()
    {
        var named = NamedPopups();
        var unopened = Registered<Template>(UIScreenController.POPUP_RESOURCE_PATH)
            .Except(named)
            .Except(Places.NeverOpened.Select(place => place.Name))
            .ToList();
        Assert.True(
            unopened.Count == 0,
            $"Nothing opens the popups [{string.Join(", ", unopened)}]: open each by its key where its flow asks for it, or list it in "
                + $"{nameof(Places)}.{nameof(Places.NeverOpened)} with the reason that no flow does"
        );

        var places = Places.ScreensAndPopups(GameContent.Library).Concat(typeof(BasePanel).Assembly.GetTypes().Select(type => type.Name));
        Assert.Empty(Places.NeverOpened.Select(place => place.Name).Except(places));
        Assert.All(Places.NeverOpened, place => Assert.False(string.IsNullOrWhiteSpace(place.Reason), place.Name));
    }

    /// <summary>
    /// The popups whose keys the game and its content name anywhere but in the tables that declare, report or register them: the
    /// static constructors of the screens' keys and of the content, and the methods that add templates. The purchase confirmation's
    /// key names its two popups in its own getter.
    /// </summary>
    private static HashSet<string> NamedPopups()
    {
        var keys = typeof(UIScreens)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(PopupKey) && property.Name != nameof(UIScreens.SECONDECONFIRM_POPUP))
            .ToDictionary(property => (MethodBase)property.GetMethod!, property => property.GetValue(null)!.ToString()!);
        var content = typeof(GameContent).Assembly;
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var named = new HashSet<string>();
        foreach (var type in typeof(UIScreens).Assembly.GetTypes().Concat(content.GetTypes()))
        {
            var tables = type == typeof(UIScreens) || type.Assembly == content;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                var called = Called(method).ToList();
                if (method is ConstructorInfo { IsStatic: true } && tables || called.Any(callee => callee.Name == "AddPopup"))
                    continue;
                named.UnionWith(called.Where(keys.ContainsKey).Select(getter => keys[getter]));
            }
        }
        return named;
    }

    /// <summary>The methods that a method's body calls or takes.</summary>
    private static IEnumerable<MethodBase> Called(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length; )
        {
            int code = il[at++];
            if (code == 0xFE)
                code = 0xFE00 | il[at++];
            var operand = GameReferences.Operands[code];
            if (operand == OperandType.InlineMethod && Resolve(method, BitConverter.ToInt32(il, at)) is { } callee)
                yield return callee;
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var generic = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), generic);
        }
        catch (ArgumentException)
        {
            return null;
        }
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
