namespace Quorvel.Common;

/// <summary>Takes an object in exchange for a ticket and gives it back once. One store serves all threads of the process.</summary>
public static class Depository
{
    private static readonly Vault Store = new();

    /// <summary>Tickets count up from 1 and are never reused.</summary>
    public static int GetNextTicket() => Interlocked.Increment(ref Store.LastTicket);

    /// <summary>0, and nothing stored, for null.</summary>
    public static int CheckIn(object? deposit, object? context)
    {
        if (deposit is null)
            return 0;
        var ticket = GetNextTicket();
        lock (Store)
            Store.Deposits.Add(ticket, new Deposit(context, deposit));
        return ticket;
    }

    public static object? CheckOut(int ticket)
    {
        lock (Store)
            return Store.Deposits.Remove(ticket, out var entry) ? entry.deposit : null;
    }

    /// <summary>Takes out everything that one owner deposited, by ticket.</summary>
    public static Dictionary<int, object> RemoveByContext(object? context)
    {
        lock (Store)
        {
            var tickets = Store.Deposits.Where(entry => Equals(entry.Value.context, context)).Select(entry => entry.Key).ToList();
            return tickets.ToDictionary(ticket => ticket, ticket => CheckOut(ticket)!);
        }
    }

    public static void RemoveAll()
    {
        lock (Store)
            Store.Deposits.Clear();
    }

    private readonly record struct Deposit(object? context, object deposit);

    private sealed class Vault
    {
        public readonly Dictionary<int, Deposit> Deposits = [];
        public int LastTicket;
    }
}
