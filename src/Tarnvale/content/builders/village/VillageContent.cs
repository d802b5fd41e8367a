using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Ui;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Physics;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Scenery;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// The village hub and everything it owns, wired as the village's scene file would hold them: the three stores
/// and their flags, the portals and their openings, the crack, the villagers and the statue, the start title
/// and the ending credits, and the stage-level button. The stage controller, camera, rider and screens are the
/// stage scene's; the hub is made after them, so it starts once the controller has loaded the progress.
/// </summary>
public static class VillageContent
{
    static readonly Color deepEarth = Color.FromBytes(30, 20, 26);

    public static VillageScene Build(GameScene controller, UIControlManager control, GameBackground scenery)
    {
        var hub = new GameObject(nameof(VillageScene)).AddComponent<VillageScene>();
        hub.mainCamera = controller.mainCamera;
        hub.gameScene = controller.GameObject;
        hub.playerObject = controller.player;
        hub.portalAnimation = controller.portalAnimation;
        hub.backgroundVillage = scenery.GameObject;
        // The crack's shake lifts the view a little over the ground strips' lower edge: the earth goes on there.
        var lens = controller.mainCamera!.GetComponent<Camera>();
        if (lens != null) lens.BackgroundColor = deepEarth;
        hub.backgroundCrack = new GameObject("BackgroundCrack");
        hub.backgroundCrack.AddComponent<GameBackground>();

        hub.equipmentStoreFlag = Store(ArtKeys.BuildingEquipment, ArtKeys.FlagEquipment, VillageLayout.EquipmentStoreX);
        hub.eggFlag = Store(ArtKeys.BuildingPet, ArtKeys.FlagPet, VillageLayout.EggStoreX);
        hub.boxStoreFlag = Store(ArtKeys.BuildingBox, ArtKeys.FlagBox, VillageLayout.BoxStoreX);
        VillagePortalsBuilder.Build(hub);
        VillageFolkBuilder.Build(hub);
        VillageShowBuilder.Build(hub, controller.player!.Transform);
        hub.villageUI = VillageUIBuilder.Build(UiBuilder.Canvas("VillageUICanvas", ScreenContent.VillageUIOrder)).GameObject;

        control.villageScene = hub.GameObject;
        control.initGameUI();
        ScreenOpeners.ScheduleIn();
        return hub;
    }

    /// <summary>A store building and the touchable flag beside its door; returns the flag.</summary>
    static GameObject Store(string buildingKey, string flagKey, float x)
    {
        var building = new GameObject("Store " + buildingKey);
        building.Transform.Position = new Vector3(x, VillageLayout.Ground, VillageLayout.BuildingDepth);
        building.Transform.LocalScale = new Vector3(VillageLayout.BuildingScale, VillageLayout.BuildingScale, 1f);
        var render = building.AddComponent<SpriteRenderer>();
        render.Sprite = ArtCatalogue.FindSprite(buildingKey);
        render.SortingLayerName = SortingLayerNames.VillageBackground;

        var flag = new GameObject("Flag " + flagKey);
        flag.Transform.Position = new Vector3(x + VillageLayout.FlagOffsetX, VillageLayout.Ground, VillageLayout.FlagDepth);
        flag.Transform.LocalScale = new Vector3(VillageLayout.FlagScale, VillageLayout.FlagScale, 1f);
        var flagRender = flag.AddComponent<SpriteRenderer>();
        flagRender.Sprite = ArtCatalogue.FindSprite(flagKey);
        flagRender.SortingLayerName = SortingLayerNames.VillageBackground;
        TouchArea(flag, flagRender.Sprite);
        return flag;
    }

    /// <summary>A box collider over the whole picture, wherever its pivot, so touches on the picture hit its object.</summary>
    internal static BoxCollider2D TouchArea(GameObject obj, Sprite? picture)
    {
        var size = picture?.WorldSize ?? Vector2.One;
        var pivot = picture?.Pivot ?? new Vector2(0.5f, 0f);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.Offset = new Vector2(size.X * (0.5f - pivot.X), size.Y * (0.5f - pivot.Y));
        return collider;
    }
}
