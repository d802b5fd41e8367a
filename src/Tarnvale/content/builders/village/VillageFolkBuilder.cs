using System.Globalization;
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Village;

/// <summary>The villagers with their speech bubbles, and the stone statue of the rider on its plinth.</summary>
static class VillageFolkBuilder
{
    /// <summary>What each villager says; some say something else once the crack stage has been cleared.</summary>
    public static readonly (string Text, string? ClearText)[] Sayings =
    [
        ("NEED NEW GEAR?\nTRY THE SMITHY!", "YOU SHUT THE\nCRACK! BRAVO!"),
        ("EGGS HATCH\nINTO GOOD PETS!", null),
        ("A BOX OF LOOT\nFOR A FEW COINS", "THE KNIGHT\nAWAITS YOU..."),
        ("KEEP AWAY FROM\nTHE CRACK!", "TAKE ME ALONG\nNEXT TIME!"),
    ];

    /// <summary>The statue wears these stone pieces until a clear of the crack or the knight dresses it.</summary>
    public const int StatuePicture = 10;
    /// <summary>Villagers and the statue draw behind the rider, whatever their parts' own order.</summary>
    const int BehindRider = -100;
    /// <summary>The bubble's tail tip sits this far over the villager's feet.</summary>
    const float BubbleHeight = 3.9f;

    public static void Build(VillageScene hub)
    {
        for (int i = 0; i < Sayings.Length; i++) Villager(i);
        hub.statuePlayer = Statue().GameObject;
    }

    static void Villager(int index)
    {
        var root = new GameObject("NPC" + index.ToString(CultureInfo.InvariantCulture));
        root.Transform.Position = new Vector3(VillageLayout.VillagerX[index], VillageLayout.Ground, VillageLayout.VillagerDepth);
        root.Transform.LocalScale = new Vector3(VillageLayout.VillagerScale, VillageLayout.VillagerScale, 1f);
        var npc = root.AddComponent<NPC>();
        npc.body = Part(root, "Body", ArtKeys.NpcBodies[index], BehindRider);
        npc.head = Part(root, "Head", ArtKeys.NpcHeads[index], BehindRider + 1);
        Bubble(root, Sayings[index]);
    }

    static GameObject Part(GameObject root, string name, string key, int order)
    {
        var part = root.CreateChild(name);
        var render = part.AddComponent<SpriteRenderer>();
        render.Sprite = ArtCatalogue.FindSprite(key);
        render.SortingOrder = order;
        return part;
    }

    /// <summary>The speech bubble: its origin at the tail's tip, so it pops out of the speaker; the frame fits the whole text.</summary>
    static void Bubble(GameObject villager, (string Text, string? ClearText) saying)
    {
        var bubble = new GameObject("TextBox");
        bubble.Transform.Position = villager.Transform.Position + new Vector3(0.4f, BubbleHeight, -0.5f);
        var box = bubble.AddComponent<NPCTextBox>();
        box.strText = saying.Text;
        box.clearState = saying.ClearText != null;
        box.strClearText = saying.ClearText ?? "";
        var font = WorldBubble.Font();
        var text = Vector2.Max(SpriteText.MeasureOf(saying.Text, font), SpriteText.MeasureOf(box.strClearText, font));
        box.textObject = WorldBubble.Build(bubble, text);
    }

    /// <summary>The rider again in stone, on a plinth, behind the rider's own drawing order.</summary>
    static Player Statue()
    {
        var statue = RiderBuilder.Build();
        statue.GameObject.Name = "Statue";
        statue.pictureFolder = ArtKeys.StatueFolder;
        var plinth = ArtCatalogue.FindSprite(ArtKeys.StatuePedestal);
        // The plinth's pivot is at its top, where the statue stands; the plinth stands on the ground.
        float plinthTop = (plinth?.WorldSize.Y ?? 1f) * (plinth?.Pivot.Y ?? 1f) * VillageLayout.PedestalScale;
        statue.Transform.Position = new Vector3(VillageLayout.StatueX, VillageLayout.Ground + plinthTop, VillageLayout.StatueDepth);
        var pedestal = new GameObject("StatuePedestal");
        pedestal.Transform.Position = statue.Transform.Position + new Vector3(0f, 0f, 0.1f);
        pedestal.Transform.LocalScale = new Vector3(VillageLayout.PedestalScale, VillageLayout.PedestalScale, 1f);
        var pedestalRender = pedestal.AddComponent<SpriteRenderer>();
        pedestalRender.Sprite = plinth;
        pedestalRender.SortingOrder = BehindRider - 1;
        if (statue.spriteShadow != null) statue.spriteShadow.Sprite = null;
        var parts = new List<SpriteRenderer>();
        statue.GameObject.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts) part.SortingOrder += BehindRider;
        statue.settingImage(StatuePicture, StatuePicture, StatuePicture, StatuePicture, false);
        return statue;
    }
}
