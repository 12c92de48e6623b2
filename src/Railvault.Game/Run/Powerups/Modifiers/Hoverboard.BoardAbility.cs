namespace Railvault.Run;

public sealed partial class Hoverboard
{
    /// <summary>What a board, or one of its themes, adds to the ride.</summary>
    public enum BoardAbility
    {
        None,
        Jumper,
        Lowrider,
        HighSpeed,
        Speed,
        DoubleJump,
        Glider,
        Teleport,
        Vanity,
    }
}
