namespace Railvault.Profile;

// What requests to the account server left in doubt. It is kept with the profile, so that what a request grants and what
// settles its doubt reach the disk in one write.
public sealed partial class PlayerInfo
{
    /// <summary>"account code", or empty.</summary>
    public string redeemInDoubt
    {
        get => Get(Key.RedeemInDoubt);
        set => Change(Key.RedeemInDoubt, value);
    }

    /// <summary>"account code" for each code that has paid this profile, one a line.</summary>
    public string redeemedCodes
    {
        get => Get(Key.RedeemedCodes);
        set => Change(Key.RedeemedCodes, value);
    }

    /// <summary>The number of the last Bramblet move that the profile holds.</summary>
    public string bookedBrambletMove
    {
        get => Get(Key.BookedBrambletMove);
        set => Change(Key.BookedBrambletMove, value);
    }
}
