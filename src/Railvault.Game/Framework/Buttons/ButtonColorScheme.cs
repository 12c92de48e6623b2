namespace Railvault.Framework;

/// <summary>A button type's colours. Where one is absent the button keeps the colour that it was made with.</summary>
/// <param name="original">The fill at rest.</param>
/// <param name="light">The highlight over the fill.</param>
public readonly record struct ButtonColorScheme(
    Color? original = null,
    Color? light = null,
    Color? selected = null,
    Color? unavailable = null
);
