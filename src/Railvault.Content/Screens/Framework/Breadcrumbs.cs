using Railvault.Content.Art;
using Railvault.UI.Collection;
using Location = Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbLocations;

namespace Railvault.Content.Screens;

/// <summary>The round, spiked stickers that point to an award, an event or a gift.</summary>
public static class Breadcrumbs
{
    public const string Burst = "sticker_burst";
    public const Location InUpgradeList = Location.upgradesScroll;

    private const float Size = 36;

    /// <summary>Puts a sticker on the button's upper right corner.</summary>
    /// <param name="parent">A node on the button's face to hold it, where something else also hides it.</param>
    /// <returns>A group at the button's centre for its ordinary badges. It hides while the sticker shows.</returns>
    /// <param name="discount">The button's sale sticker, which goes with the jackpot's sticker.</param>
    public static Node Breadcrumbed(this Button button, Location location, Node? parent = null, Node? discount = null)
    {
        var badges = Kit.Group("Notification").SetActive(false);
        (parent ?? button.Face!).Add(Sticker(location, badges, discount).At(button.Rect.Max.X - 13, button.Rect.Max.Y - 1), badges);
        return badges;
    }

    public static Node Sticker(Location location, Node? notification = null, Node? discount = null)
    {
        var shadow = Kit.Picture(Burst, Size, Size, Tone.Ink.WithAlpha(0.45f)).At(0, -1.5f);
        var burst = Kit.Picture(Burst, Size, Size);
        var style = TextStyle.Number.Sized(8);
        var (top, bottom) = (Kit.Text("", style, 24).At(0, 4), Kit.Text("", style, 24).At(0, -4));
        var isJackpot =
            location is Location.shopButton or Location.upgradesFooter or Location.upgradesScroll or Location.mysteryBoxPrizeList;
        var (eventIcon, awardIcon) = (Kit.Icon(isJackpot ? Icons.MysteryBox : Icons.Clock, 21), Kit.Icon(Icons.Cup, 21));
        return Kit.Group("EventSticker", shadow, burst, top, bottom, eventIcon, awardIcon)
            .With(
                new BreadCrumbHelper
                {
                    _currentLocation = location,
                    sticker = burst,
                    stickerShadow = shadow,
                    topLabel = top,
                    bottomLabel = bottom,
                    eventIcon = eventIcon,
                    awardIcon = awardIcon,
                    notification = notification,
                    discount = discount,
                }
            );
    }
}
