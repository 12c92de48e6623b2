namespace Railvault.Online;

/// <summary>A real prize that the player has won, and how far its claim has come.</summary>
public sealed class Lottery
{
    public int activityType { get; set; }
    public bool hasSendUserId { get; set; }
    public bool hasSendPhoneNumber { get; set; }
    public bool hasGetAward { get; set; }
}

/// <summary>The records of won prizes, which the profile saves as one text.</summary>
public sealed class LotteryManager
{
    private const string RecordEnd = "||";

    public static LotteryManager Instance => App.Get<LotteryManager>();

    public List<Lottery> records { get; } = [];

    /// <summary>The kinds of won prizes that wait for the player's contact details.</summary>
    public Queue<int> award { get; } = new();

    /// <summary>Null while there is no record.</summary>
    public string? GetLottery() =>
        records.Count == 0
            ? null
            : string.Concat(records.Select(r => $"{r.activityType}|{r.hasSendUserId}|{r.hasSendPhoneNumber}|{r.hasGetAward}{RecordEnd}"));

    /// <summary>The server has the contact details for the prizes of this kind, which are then as good as handed over.</summary>
    public void MarkSent(int activityType)
    {
        foreach (var record in records.Where(record => record.activityType == activityType))
            record.hasSendPhoneNumber = record.hasGetAward = true;
    }

    /// <summary>Replaces the records by those of a saved text.</summary>
    public void SetLottery(string? text)
    {
        records.Clear();
        records.AddRange((text ?? "").Split(RecordEnd).SkipLast(1).Select(Parse));
    }

    // A damaged record is kept with the fields that came before the damage.
    private static Lottery Parse(string text)
    {
        var record = new Lottery();
        var fields = text.Split('|');
        try
        {
            record.activityType = int.Parse(fields[0], CultureInfo.InvariantCulture);
            record.hasSendUserId = bool.Parse(fields.ElementAtOrDefault(1) ?? "");
            record.hasSendPhoneNumber = bool.Parse(fields.ElementAtOrDefault(2) ?? "");
            record.hasGetAward = bool.Parse(fields.ElementAtOrDefault(3) ?? "");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error("setlottery error!!");
        }
        return record;
    }
}
