namespace Railvault.Profile;

// A redeem code sent whose reply has not been read. It is kept with the profile, so that granting what the code gives and
// forgetting the doubt reach the disk in one write.
public sealed partial class PlayerInfo
{
    /// <summary>"account code", or empty.</summary>
    public string redeemInDoubt
    {
        get => Get(Key.RedeemInDoubt);
        set => Change(Key.RedeemInDoubt, value);
    }
}
