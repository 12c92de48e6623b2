namespace Railvault.Account;

/// <summary>
/// The number that the message server greeted this game with: the one that the server's notice and kick commands take after --to,
/// and that its list of players shows. A new connection brings a new one.
/// </summary>
public sealed class MessageNumber
{
    public int? greetedAs;

    public static MessageNumber shared => App.Get<MessageNumber>();
}

/// <summary>Writes the greeted number into its label, and takes the label away while no message server has greeted the game.</summary>
public sealed class MessageNumberLabel : Behaviour
{
    public required Label label { get; init; }

    protected override void Update()
    {
        label.Node.ActiveSelf = MessageNumber.shared.greetedAs is not null;
        label.Text = MessageNumber.shared.greetedAs is { } number
            ? $"On this server: no. {number.ToString(CultureInfo.InvariantCulture)}"
            : "";
    }
}
