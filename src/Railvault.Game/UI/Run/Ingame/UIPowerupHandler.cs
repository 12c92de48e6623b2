/*
 * Each frame this reads the running power-ups, makes slots until there are enough, fills those in
 * use and switches the others off. A slot's index settles its side of the screen, and the
 * power-up's place in the running list settles its row.
 */
using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>Gives each running power-up a slot, two to a row from the bottom corners upwards. Slots are made once and reused.</summary>
public sealed class UIPowerupHandler : Behaviour
{
    /// <summary>From the screen's edges to the lowest slots.</summary>
    private static readonly Vector2 Margin = new(8, 11);
    private const float RowGap = 6;

    private readonly List<UIPowerupHelper> _powerupSlots = [];

    public required Template slotTemplate { get; init; }

    /// <summary>The newest power-up's slot first.</summary>
    public IReadOnlyList<UIPowerupHelper> Slots => _powerupSlots;

    protected override void Update()
    {
        var running = GameStats.Instance.GetActivePowerups();
        while (_powerupSlots.Count < running.Count)
            AddSlot();
        for (var i = 0; i < _powerupSlots.Count; i++)
        {
            _powerupSlots[i].Node.ActiveSelf = i < running.Count;
            if (i < running.Count)
                Fill(i, running);
        }
    }

    private void AddSlot()
    {
        var slot = slotTemplate.Instantiate(Node).Require<UIPowerupHelper>();
        // The side is set once, from the index the slot is about to get. Fill must use the same
        // test for x.
        slot.anchor.Side = IsOnLeft(_powerupSlots.Count) ? Pivot.BottomLeft : Pivot.BottomRight;
        _powerupSlots.Add(slot);
    }

    private void Fill(int slotIndex, IReadOnlyList<ActivePowerup> running)
    {
        var slot = _powerupSlots[slotIndex];
        // Counts from the end of the list. With three running, slot 0 shows running[2] in the
        // second row, and slots 1 and 2 share the lowest row.
        var age = running.Count - 1 - slotIndex;
        // While a mystery power-up runs, the hoverboard's slot is still placed but keeps its
        // earlier contents.
        if (running[age].type != PowerupType.hoverboard || !HasMysteryPowerup(running))
            slot.SetPowerupSlot(running[age]);
        var x = IsOnLeft(slotIndex) ? Margin.X : -Margin.X - slot.Size.X;
        slot.container.At(x, Margin.Y + age / 2 * (slot.Size.Y + RowGap));
    }

    private static bool IsOnLeft(int slotIndex) => slotIndex % 2 == 0;

    private static bool HasMysteryPowerup(IReadOnlyList<ActivePowerup> running)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].type == PowerupType.mysteryPowerup)
                return true;
        }
        return false;
    }
}
