namespace Railvault.Account;

/// <summary>One thing that the snack shop's keeper says.</summary>
/// <param name="Number">Its name in the folder. Those above <see cref="Greeting"/> are small talk.</param>
/// <param name="Chat">The text.</param>
/// <param name="ChatClip">The voice.</param>
public sealed record SnackShopLog(int Number, string Chat, Sound? ChatClip)
{
    public const string Folder = "SnackShopLog";
    public const int Goodbye = 999;
    public const int Greeting = 1000;
}
