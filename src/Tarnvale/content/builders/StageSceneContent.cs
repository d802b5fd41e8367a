/*
 * Builds the village or a stage scene in code: Build reads the stage's settings, creates the game
 * objects and stores them in the fields of one GameScene controller. The order follows what each
 * step needs, so the camera comes before the portal cover, and the load manager before the scenery
 * and enemies. The screens are then passed to the village hub, and both go to the tutorial. A
 * knight stage and the village add their own content to this common base.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Promotion;
using Tarnvale.Content.Builders.Screens;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Content.Builders.Tutorial;
using Tarnvale.Content.Builders.Village;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Rules;
using Tarnvale.Stage;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders;

/// <summary>
/// The village (stage 0) and the stage scenes: the camera, the rider and its pet, the store flag, the appear and leave burst,
/// the lost-piece display, the scene's managers and the stage controller, wired as a scene file would hold them.
/// </summary>
public static class StageSceneContent
{
    public static void Build(int stage)
    {
        PersistentContent.Ensure();
        var settings = StageSettings.Of(stage);
        var controller = new GameObject("GameScene").AddComponent<GameScene>();
        controller.startWidthSize = settings.StartWidthSize;
        controller.startHeight = settings.StartHeight;
        controller.playerX = settings.PlayerX;

        var camera = StageCamera.Build();
        controller.mainCamera = camera.GameObject;
        controller.cameraComponent = camera;
        var cover = PortalCoverBuilder.Build(camera);
        controller.portalAnimation = cover.GameObject;
        controller.portalAnimationComponent = cover;

        var loads = new GameObject(nameof(CustomLoadManager)).AddComponent<CustomLoadManager>();
        var scenery = SceneryBuilder.Build(loads, stage);
        controller.gameBackground = scenery.GameObject;
        controller.gameBackgroundComponent = scenery;

        var player = RiderBuilder.Build();
        // The controller has one field for the game object and one for its component, here and for
        // the camera, cover, scenery, pet and flag; set both from the same object.
        controller.player = player.GameObject;
        controller.playerComponent = player;
        var pet = PetBuilder.Build(settings.StartHeight);
        controller.petObject = pet.GameObject;
        controller.petComponent = pet;

        var flag = new GameObject("StoreFlag");
        flag.AddComponent<SpriteRenderer>().Sprite = ContentSprites.Get(ArtKeys.StoreFlag);
        controller.storeFlag = flag;
        controller.storeFlagComponent = flag.AddComponent<StoreFlag>();

        var burst = new GameObject("SceneChangeParticle");
        controller.sceneChangeParticle = burst;
        controller.sceneChangeParticleSystem = EffectParticles.Burst(burst, Color.White, 40, 5f, 0.6f, RiderLayout.EffectOrder);
        controller.sceneChangeParticleSystem.Sprite = ContentSprites.Get(ArtKeys.BurstStar);

        BuildLostPieceDisplay(controller);
        EnemyContent.Fill(loads, stage);
        new GameObject(nameof(StoreManager)).AddComponent<StoreManager>();
        BuildManagers(settings);
        // Null here means a stage without a knight, which gets no knight content.
        if (settings.Knight != null) KnightStageContent.Build(controller, settings.Knight);
        var screens = ScreenContent.Build(controller, stage);
        // Stays null outside the village, and the tutorial builder below is called with it all the
        // same, so that builder has to accept a null hub.
        VillageScene? hub = null;
        if (stage == StageNumbers.Village)
        {
            hub = VillageContent.Build(controller, screens, scenery);
            VillagePromotionContent.Build();
        }
        TutorialContent.Build(stage, controller, screens, hub);
    }

    // The piece lost in a defeat rises on its rank's background and breaks; all hidden until then.
    static void BuildLostPieceDisplay(GameScene controller)
    {
        // Appends to the controller's list, so a second call on the same controller would enter
        // each box picture twice.
        controller.listEquipmentBgImages.AddRange(ArtCatalogue.GetList(ArtLists.InventoryBoxes));
        var background = new GameObject("DropEquipmentBg");
        controller.dropEquipmentBg = background.AddComponent<SpriteRenderer>();
        controller.dropEquipmentBg.SortingOrder = RiderLayout.IconOrder;
        // A child of the background, so hiding or moving the background takes the piece with it.
        // The sorting orders rise by one from background to piece to break, which keeps them
        // stacked that way.
        var piece = background.CreateChild("DropEquipment");
        piece.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        controller.dropEquipment = piece.AddComponent<SpriteRenderer>();
        controller.dropEquipment.SortingOrder = RiderLayout.IconOrder + 1;
        var breaking = background.CreateChild("DeleteAction");
        breaking.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        controller.deleteAction = breaking.AddComponent<SpriteRenderer>();
        controller.deleteAction.Sprite = ContentSprites.Get(ArtKeys.Delete);
        controller.deleteAction.SortingOrder = RiderLayout.IconOrder + 2;
        // Switched off on its own as well as through its parent, so that showing the background
        // later does not show the break with it.
        breaking.SetActive(false);
        background.SetActive(false);
    }

    static void BuildManagers(StageSettings settings)
    {
        var enemies = new GameObject(nameof(EnemyManager)).AddComponent<EnemyManager>();
        // Stages without an enemy layout still get the manager, only with no layout set.
        if (settings.Enemies != null) enemies.settingLayout(settings.Enemies);
        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>();
    }
}
