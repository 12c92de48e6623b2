namespace Railvault.Profile;

public static class Saturating
{
    /// <summary>
    /// A balance after a change, kept between 0 and the largest whole number: an amount from outside the game can neither wrap a
    /// balance round nor take it below zero.
    /// </summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);
}
