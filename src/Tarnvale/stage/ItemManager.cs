using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// The pool of pickups of a stage: power-ups, eggs and equipment pieces thrown out of fallen enemies, and the
/// test of which of them the rider touches.
/// </summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    public const string TemplateKey = TemplateKeys.ItemObject;
    /// <summary>The rider collects a pickup whose x lies closer than this to its own.</summary>
    public const float TouchDistance = 1.5f;

    public int maxCount = 100;
    public int nowCount;
    public List<Item> listItemObjects = new();
    public List<Item> listLiveItems = new();

    static readonly Action<Item> setUp = static item => item.settingItem();

    /// <summary>Builds the pool once; a scene without the template has no pickups.</summary>
    public void initObjects()
    {
        if (listItemObjects.Count > 0) return;
        var template = AssetManager.Instance?.LoadObject(TemplateKey);
        if (template == null) return;
        listLiveItems.Capacity = Math.Max(listLiveItems.Capacity, maxCount);
        PoolCursor.fill("ItemObjects", template, maxCount, listItemObjects, setUp);
    }

    public Item? createItem() => PoolCursor.take(listItemObjects, ref nowCount);

    public Item? createRandomItem(Vector3 targetPos, float direction)
    {
        var item = createItem();
        if (item == null) return null;
        var kind = (ItemState)GameRandom.Range((int)ItemState.TYPE_ITEM_ATTACK, (int)ItemState.TYPE_ITEM_SPEED + 1);
        return launch(item, kind, default, targetPos, direction);
    }

    public Item? createEquipment(Vector3 targetPos, float direction, EquipmentData data)
    {
        var item = createItem();
        return item == null ? null : launch(item, ItemState.TYPE_EQUIPMENT, data, targetPos, direction);
    }

    public Item? createEgg(Vector3 targetPos, float direction)
    {
        var item = createItem();
        return item == null ? null : launch(item, ItemState.TYPE_EGG, default, targetPos, direction);
    }

    Item launch(Item item, ItemState kind, EquipmentData data, Vector3 targetPos, float direction)
    {
        item.onItem(kind, data);
        item.onActionJump(targetPos, direction);
        listLiveItems.Add(item);
        return item;
    }

    /// <summary>The collectable pickup within reach of the rider that was dropped last, or null.</summary>
    public Item? crashCheck(Vector3 playerPos)
    {
        for (int i = listLiveItems.Count - 1; i >= 0; i--)
        {
            var item = listLiveItems[i];
            if (item.isLife() && MathF.Abs(item.Transform.Position.X - playerPos.X) < TouchDistance) return item;
        }
        return null;
    }

    public void removeItem(Item item)
    {
        item.removeItem();
        listLiveItems.Remove(item);
    }
}
