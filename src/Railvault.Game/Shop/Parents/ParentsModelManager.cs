using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>
/// Parents mode: for thirty days it lends a list of characters and boards, and offers a lock that holds every payment behind a number
/// gate. All that lasts of it is in the preferences.
/// </summary>
public sealed partial class ParentsModelManager
{
    /// <summary>In days.</summary>
    public const int PERIOD = 30;

    private const string HasBoughtKey = "HasBoughtParentsModel";
    private const string IsOnKey = "IsParentsModelOn";
    private const string EndDateKey = "ParentsModelEndDate";
    private const double DefaultSaleEnd = 20150805;

    public static ParentsModelManager Instance => App.Get<ParentsModelManager>();

    /// <summary>A period is running.</summary>
    public bool HasBought
    {
        get => App.Preferences.GetBool(HasBoughtKey);
        set => App.Preferences.SetBool(HasBoughtKey, value);
    }

    /// <summary>The lock is on.</summary>
    public bool IsOn
    {
        get => App.Preferences.GetInt(IsOnKey) == 1 && HasBought;
        set => App.Preferences.SetBool(IsOnKey, value);
    }

    /// <summary>The period ends as this day begins.</summary>
    public DateTime EndDate
    {
        get => (ReadTime(App.Preferences.GetString(EndDateKey)) ?? App.Now).Date;
        set => App.Preferences.SetString(EndDateKey, value.ToString("d", CultureInfo.InvariantCulture));
    }

    public bool NeedToRefreshCharacterScreen { get; set; }
    public bool NeedToRefreshBoardScreen { get; set; }

    /// <summary>Set while the characters are handed over, so that none of them is celebrated.</summary>
    public bool NeedToCloseUnlockCharacterAnimation { get; set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Null when the server hasn't sent a time that makes sense.</summary>
    private static DateTime? ServerNow =>
        ReadTime(OnlineSettings.instance.GetValue("share_systime", "")) is { } now && now < DateTime.MaxValue.AddDays(-PERIOD) ? now : null;

    /// <summary>Starts a period, with the lock off.</summary>
    public void Activate()
    {
        EndDate = (ServerNow ?? App.Now).AddDays(PERIOD);
        HasBought = true;
        IsOn = false;
        UnlockCharacters();
        UnlockHoverboards();
        Save();
    }

    /// <summary>Ends the period once the server's time is past it. The device's clock has no say.</summary>
    public void ResetIfNecessary()
    {
        if (!HasBought || ServerNow is not { } now || now <= EndDate)
            return;

        HasBought = IsOn = false;
        ResetCharacters();
        ResetHoverboards();
        RefreshCurrentCharacter();
        RefreshCurrentHoverboard();
        Save();
    }

    /// <summary>How much longer the offer is on sale.</summary>
    public TimeSpan ParentModeTimeLeft()
    {
        var left = DiscountButton.ChangeToDateTime(OnlineSettings.instance.GetValue("family_mode_end_time", DefaultSaleEnd)) - App.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void GetTitle(out string title1, out string title2)
    {
        title1 = OnlineSettings.instance.GetValue("ParentsModeTitle1", Strings.Get(StringID.PARENTMODE_1TITLE));
        title2 = OnlineSettings.instance.GetValue("ParentsModeTitle2", Strings.Get(StringID.PARENTMODE_2TITLE));
    }

    private static DateTime? ReadTime(string text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;

    // The loans are in the profile and their markers in the preferences; one without the other would make a loan a gift.
    private static void Save()
    {
        App.Preferences.Save();
        Player.SaveIfDirty();
    }
}
