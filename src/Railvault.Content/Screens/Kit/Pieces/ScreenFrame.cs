namespace Railvault.Content.Screens;

/// <summary>The root of a menu screen. Heights are measured from the screen's centre.</summary>
public sealed class ScreenFrame : Panel
{
    public const float HeaderHeight = 40;
    public const float FooterHeight = 50;

    /// <summary>The middle of the band that holds the balances.</summary>
    public const float HeaderY = (Ui.Height - HeaderHeight) / 2;
    public const float TitleY = 220;

    /// <summary>The room between the title and a tab bar.</summary>
    public const float BodyTop = 199;
    public const float BodyBottom = FooterHeight - Ui.Height / 2;
    public const float BodyHeight = BodyTop - BodyBottom;
    public const float BodyY = (BodyTop + BodyBottom) / 2;

    public required Sprite Backdrop { get; init; }
    public required Sprite Header { get; init; }
    public required Label Title { get; init; }
    public required PlateButton Back { get; init; }

    /// <summary>Holds the content, with its origin at the screen's centre.</summary>
    public required Node Body { get; init; }
}
