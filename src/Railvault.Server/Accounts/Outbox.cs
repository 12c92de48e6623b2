namespace Railvault.Server.Accounts;

/// <summary>Stands in for e-mail: messages are appended to a file in the data folder.</summary>
public sealed class Outbox(string dataFolder)
{
    public const string FileName = "outbox.txt";

    internal void Send(string address, string message)
    {
        using var writer = new StreamWriter(PrivateFile.Open(Path.Combine(dataFolder, FileName), FileMode.Append));
        writer.WriteLine($"To {address}: {message}");
    }
}
