/*
 * Assembles the knight stage's scene objects in their starting state and hands them to the two
 * components that use them. Build is the entry point: it makes one root object, gives KnightScene
 * its pictures and scene references, then calls BuildAttacks for the SkillKnight that hangs under
 * the same root. Both get their picture objects from Picture, which leaves the sprite to the
 * caller. The ground height, camera and player are read from the controller during the build, so
 * those fields must be set before Build runs.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Skills;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>
/// The knight stage's own objects: the knight figure of the opening standing in silhouette where the knight will
/// appear, the thunder behind it, the lights and the portal circle, and the knight's attacks with their knives, red
/// landing marks, landing burst and danger area; wired to <see cref="KnightScene"/> and <see cref="SkillKnight"/>.
/// </summary>
public static class KnightStageContent
{
    /// <summary>Where the knight's chest is, above its feet: the lights gather and the portal opens there.</summary>
    const float ChestHeight = 4.4f;
    /// <summary>
    /// Offsets from the knight's feet, one for each light: with the chest at 4.4 they sit at
    /// heights 4.4, 6 and 2.8.
    /// </summary>
    static readonly Vector2[] lightOffsets = { new(0f, ChestHeight), new(-1.8f, ChestHeight + 1.6f), new(1.7f, ChestHeight - 1.6f) };
    /// <summary>
    /// The figure and the thunder use their orders on the default layer, the lights and the circle
    /// on the effect layer.
    /// </summary>
    const int FigureOrder = 2, ThunderOrder = -1, LightOrder = 10, CircleOrder = 20, KnifeEffectOrder = 65;
    const float FigureZ = 0.5f, ThunderZ = 1f;

    public static void Build(GameScene controller, KnightStageLayout layout)
    {
        float ground = controller.startHeight;
        var root = new GameObject("KnightStage");
        var opening = root.AddComponent<KnightScene>();
        opening.mainCamera = controller.mainCamera;
        opening.gameScene = controller;
        opening.player = controller.playerComponent;
        opening.listThunderSprites.AddRange(ArtCatalogue.GetList(ArtLists.KnightThunder));
        opening.listKnightSprites.AddRange(ArtCatalogue.GetList(ArtLists.KnightFigures));

        var at = new Vector3(EnemyManager.KNIGHT_X, ground, 0f);
        opening.knight = Picture(root, "KnightFigure", at + new Vector3(0f, 0f, FigureZ), SortingLayers.Default, FigureOrder);
        // It waits in silhouette at the end of the hall until the thunder lights it.
        opening.knight.Sprite = opening.listKnightSprites.Count > 2 ? opening.listKnightSprites[2] : null;
        // Gets no sprite here: its pictures go to KnightScene in listThunderSprites, and the
        // object starts inactive.
        opening.thunder = Picture(root, "Thunder", at + new Vector3(0f, 0f, ThunderZ), SortingLayers.Default, ThunderOrder);
        opening.thunder.GameObject.SetActive(false);
        var lights = ArtCatalogue.GetList(ArtLists.KnightLights);
        // Stops at the shorter of the two lists, so a missing picture drops its light and a fourth
        // picture would be ignored.
        for (int i = 0; i < lights.Count && i < lightOffsets.Length; i++)
        {
            // Each light takes the next order and a z 0.1 lower, so overlapping lights stack
            // predictably: the third gets z -0.2 and order 12, still short of the circle's -1 and
            // 20.
            var light = Picture(root, "Light", at + new Vector3(lightOffsets[i], -0.1f * i), SortingLayerNames.Effect, LightOrder + i);
            light.Sprite = lights[i];
            light.Transform.LocalScale = Vector3.Zero;
            opening.listLights.Add(light.Transform);
        }
        opening.endCircle = Picture(root, "EndCircle", at + new Vector3(0f, ChestHeight, -1f), SortingLayerNames.Effect, CircleOrder);
        opening.endCircle.Sprite = ContentSprites.Get(ArtKeys.KnightEndCircle);
        // The circle is hidden twice, by zero scale and by being inactive, so showing it takes
        // both a scale and activation.
        opening.endCircle.Transform.LocalScale = Vector3.Zero;
        opening.endCircle.GameObject.SetActive(false);

        opening.skillKnight = BuildAttacks(root, controller, layout, ground);
    }

    static SkillKnight BuildAttacks(GameObject root, GameScene controller, KnightStageLayout layout, float ground)
    {
        var holder = root.CreateChild("SkillKnight");
        var skill = holder.AddComponent<SkillKnight>();
        skill.mainCamera = controller.mainCamera;
        skill.gameScene = controller;
        skill.player = controller.playerComponent;
        skill.groundHeight = ground;
        skill.listAttackSkillImages.AddRange(ArtCatalogue.GetList(ArtLists.KnightStrike));
        skill.listRainEffectImages.AddRange(ArtCatalogue.GetList(ArtLists.KnightRain));
        skill.rainBlackImage = ContentSprites.Get(ArtKeys.KnightRainDark);
        skill.knifeSkillImage = ContentSprites.Get(ArtKeys.KnightRainPose);

        var knife = ContentSprites.Get(ArtKeys.KnightKnife);
        var mark = ContentSprites.Get(ArtKeys.KnightKnifeMark);
        // The knives wait out of sight above the hall until a rain drops them.
        var waiting = new Vector3(EnemyManager.KNIGHT_X, ground + SkillKnight.KnifeHeight, 0f);
        // A knife and its red mark are added in the same pass, so index i in both lists is one
        // pair. With KnifeCount 8 each list gains 8 entries; with 0 neither gains one.
        for (int i = 0; i < layout.KnifeCount; i++)
        {
            var k = Picture(holder, "Knife", waiting, SortingLayers.Default, 0);
            k.Sprite = knife;
            // A knife is hidden by zero alpha and stays active, while its mark is deactivated, so
            // each is revealed in its own way.
            k.Color = Color.White.WithAlpha(0f);
            skill.listKnifeObjects.Add(k);
            var red = Picture(holder, "KnifeRed", waiting, SortingLayers.Default, 0);
            red.Sprite = mark;
            red.GameObject.SetActive(false);
            skill.listKnifeReds.Add(red);
        }

        var burst = holder.CreateChild("KnifeEffect");
        var effect = burst.AddComponent<KnifeEffect>();
        effect.spriteRenderer = burst.AddComponent<SpriteRenderer>();
        effect.spriteRenderer.SortingOrder = KnifeEffectOrder;
        effect.listFrames.AddRange(ArtCatalogue.GetList(ArtLists.KnightKnifeEffect));
        burst.SetActive(false);
        skill.listKnifeEffectObjects.Add(effect);

        // Starts at the world origin rather than at the knight, so it needs a position as well as
        // activation before it can mark an area.
        skill.attackRed = Picture(holder, "AttackRed", Vector3.Zero, SortingLayers.Default, 0);
        skill.attackRed.Sprite = ContentSprites.Get(ArtKeys.KnightDangerArea);
        skill.attackRed.GameObject.SetActive(false);
        return skill;
    }

    /// <summary>
    /// Sets the world position, not an offset from the parent, so callers pass full coordinates.
    /// </summary>
    static SpriteRenderer Picture(GameObject parent, string name, Vector3 position, string layer, int order)
    {
        var child = parent.CreateChild(name);
        child.Transform.Position = position;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
