namespace Tarnvale.Engine.Core;

/// <summary>
/// A list in the order things were added, for the engine's per-frame lists that a scene's teardown empties by
/// the thousand. Each item keeps its own place (reached through <see cref="SlotOf"/>, −1 outside the list); a
/// removal leaves a hole that holds nothing, so the old scene can be collected at once, and the holes are closed
/// in one pass when the list is next read, rather than the list being searched and shifted once per item.
/// </summary>
internal sealed class SlotList<T> where T : class
{
    /// <summary>The item's own place field.</summary>
    internal delegate ref int SlotOf(T item);

    readonly List<T?> items = new();
    readonly SlotOf slotOf;
    bool anyRemoved;

    public SlotList(SlotOf slotOf) => this.slotOf = slotOf;

    /// <summary>The items without holes. An item removed while the list is walked leaves a hole (null) in it
    /// until the next read.</summary>
    public List<T?> Items
    {
        get
        {
            Compact();
            return items;
        }
    }

    /// <summary>Closes the holes now; for a list nobody may read for a long time (no draw headless).</summary>
    public void Compact()
    {
        if (anyRemoved) CloseHoles();
    }

    public void Add(T item)
    {
        slotOf(item) = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        ref int slot = ref slotOf(item);
        int index = slot;
        slot = -1;
        if (index < 0 || index >= items.Count || items[index] != item) return;
        items[index] = null;
        anyRemoved = true;
    }

    public void Clear()
    {
        items.Clear();
        anyRemoved = false;
    }

    void CloseHoles()
    {
        anyRemoved = false;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == null) continue;
            slotOf(item) = kept;
            items[kept++] = item;
        }
        items.RemoveRange(kept, items.Count - kept);
    }
}
