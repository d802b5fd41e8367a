using Tarnvale.Content.Builders.Screens;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.UI;
using Tarnvale.Frame;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Tests.Stage.Screens;

/// <summary>Every picture the screens and the pool templates are built with comes from the art catalogue.</summary>
public sealed class ScreenArtTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_image_of_the_screens_has_its_picture(int stage)
    {
        using var world = new ScreenWorld();
        var control = ScreenContent.Build(null, stage);
        var images = new List<Image>();
        foreach (var canvas in FindAll<Canvas>()) canvas.GameObject.GetComponentsInChildren(images, includeInactive: true);
        var ui = control.gameUIComponent!;
        // The four piece pictures stay empty until the controller shows the rider's pieces.
        var filledLater = new HashSet<Image> { ui.helmetUI!, ui.armorUI!, ui.weaponUI!, ui.horseUI! };
        // So do the inventory's piece pictures and set icons until it opens on the owned pieces.
        var inventory = (InventoryUI)control.inventoryUI!;
        filledLater.UnionWith(inventory.grid!.listBoxIcons);
        filledLater.UnionWith([inventory.selectEquipmentImage!, inventory.iconSelectEquipment!, inventory.iconLegendaryHelmet!,
            inventory.iconLegendaryArmor!, inventory.iconLegendaryWeapon!, inventory.iconLegendaryHorse!]);
        // And in the village the pets' pictures, the hatched pet with its rank title, and the box store's won piece with its title.
        if (control.petInventoryUI is PetInventoryUI pets)
        {
            filledLater.UnionWith(pets.grid!.listBoxIcons);
            filledLater.UnionWith([pets.getPetImage!, pets.petLight!.rankText!]);
        }
        if (control.boxStoreUI is BoxStoreUI store) filledLater.UnionWith([store.getEquipmentImage!, store.getEquipmentRankImage!]);
        var missing = images.Where(i => i.Sprite == null && !filledLater.Contains(i)).Select(i => i.GameObject.Name).ToList();
        Assert.Empty(missing);
        Assert.True(images.Count > 50);
    }

    [Theory]
    [InlineData(ItemManager.TemplateKey)]
    [InlineData(WorldParticleManager.NormalKey)]
    [InlineData(WorldParticleManager.UniqueKey)]
    [InlineData(WorldParticleManager.LegendaryKey)]
    public void Every_particle_of_the_templates_has_its_picture(string key)
    {
        using var world = new ScreenWorld();
        var template = AssetManager.Instance!.LoadObject(key)!;
        var systems = new List<ParticleSystem>();
        template.GetComponentsInChildren(systems, includeInactive: true);
        Assert.NotEmpty(systems);
        Assert.All(systems, s => Assert.NotNull(s.Sprite));
    }

    [Fact]
    public void The_pickup_and_coin_templates_hold_every_picture_they_index()
    {
        using var world = new ScreenWorld();
        var item = AssetManager.Instance!.LoadObject(ItemManager.TemplateKey)!.GetComponent<Item>()!;
        Assert.Equal(4, item.listItemImages.Count);
        Assert.Equal(4, item.listEquipmentShadows.Count);
        Assert.NotNull(item.itemShadow);
        Assert.NotNull(item.eggShadow);
        Assert.Equal(5, AssetManager.Instance.LoadObject(CoinManager.TemplateKey)!.GetComponent<Coin>()!.listCoinImages.Count);
        for (int d = 0; d <= 9; d++) Assert.NotNull(AssetManager.Instance.LoadSprite("Numbers/" + d));
    }

    static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        GameObject.FindObjectsOfType(found);
        return found;
    }
}
