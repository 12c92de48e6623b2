namespace Quorvel.Common;

/// <summary>Takes an object in exchange for a ticket and gives it back once. One store serves all threads of the process.</summary>
public static class Depository
{
    /// <summary>Also the lock of every operation, the counter's included.</summary>
    private static readonly SharedStore _sharedStore = new();

    public static int GetNextTicket()
    {
        lock (_sharedStore)
            return _sharedStore._nextTicket++;
    }

    /// <summary>0, and nothing stored, for null.</summary>
    public static int CheckIn(object? deposit, object? context)
    {
        if (deposit is null)
            return 0;
        lock (_sharedStore)
        {
            var ticket = _sharedStore._nextTicket++;
            _sharedStore.Add(ticket, new Deposit(context, deposit));
            return ticket;
        }
    }

    public static object? CheckOut(int ticket)
    {
        if (ticket == 0)
            return null;
        lock (_sharedStore)
            return _sharedStore.Remove(ticket, out var entry) ? entry.deposit : null;
    }

    /// <summary>Takes out everything that one owner deposited, by ticket.</summary>
    public static Dictionary<int, object> RemoveByContext(object? context)
    {
        lock (_sharedStore)
        {
            var taken = _sharedStore
                .Where(entry => Equals(entry.Value.context, context))
                .ToDictionary(entry => entry.Key, entry => entry.Value.deposit);
            foreach (var ticket in taken.Keys)
                _sharedStore.Remove(ticket);
            return taken;
        }
    }

    public static void RemoveAll()
    {
        lock (_sharedStore)
            _sharedStore.Clear();
    }

    public readonly record struct Deposit(object? context, object deposit);

    private sealed class SharedStore : Dictionary<int, Deposit>
    {
        /// <summary>Tickets count up from 1 and are never reused; 0 stands for none.</summary>
        public int _nextTicket = 1;
    }
}
