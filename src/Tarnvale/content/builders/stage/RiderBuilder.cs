/*
 * Builds the rider's object tree and stores each piece in the Player component's fields, so later
 * code can dress and animate it without searching the tree. Build puts the body parts under an
 * Images group, while the effects and icons hang directly from the root and so do not follow that
 * group's own movement. Part, Outline and Overlay make the layers of a worn piece, and their
 * drawing orders come from RiderLayout. The parts must exist before Outline and Overlay run,
 * because both attach their renderers to the piece's own object.
 */
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Content.Builders.Stage;

/// <summary>Assembles the rider: the picture group with its five parts and their skill overlays, the effects and the icons.</summary>
public static class RiderBuilder
{
    /// <summary>
    /// Each effect colour is also the start of its particles' fade, which ends in the same colour
    /// at zero alpha.
    /// </summary>
    static readonly Color healColor = Color.FromBytes(120, 255, 140);
    static readonly Color powerColor = Color.FromBytes(255, 96, 40);
    static readonly Color shieldColor = Color.FromBytes(116, 229, 255);
    static readonly Color speedColor = Color.FromBytes(255, 252, 10);
    static readonly Color outlineInk = Color.FromBytes(26, 20, 35);

    public const string ShadowKey = ArtKeys.ShadowRider;

    /// <summary>A rider named "Player" at the origin, wearing nothing until the stage controller dresses it.</summary>
    public static Player Build()
    {
        var root = new GameObject("Player");
        var player = root.AddComponent<Player>();
        player.viewMargin = RiderLayout.ViewMargin;
        var images = root.CreateChild("Images");
        player.imageObjectTransform = images.Transform;

        // Sits 2 units to the left of the group's middle and, being a child of Images, moves with
        // it.
        player.petAnchor = Child(images, "PetAnchor", new Vector3(-RiderLayout.PetLead, 0f, 0f));
        player.spriteShadow = Part(images, "Shadow", RiderAnchors.Horse, RiderLayout.ShadowOrder);
        player.spriteShadow.Sprite = ContentSprites.Get(ShadowKey);
        player.spriteHorse = Part(images, "Horse", RiderAnchors.Horse, RiderLayout.HorseOrder);
        // Only the horse gets a frame cycle; the other parts are single renderers.
        player.horseGallop = Gallop(player.spriteHorse);
        player.spriteArmor = Part(images, "Armor", RiderAnchors.Saddle, RiderLayout.ArmorOrder);
        player.spriteHelmet = Part(images, "Helmet", RiderAnchors.Neck, RiderLayout.HelmetOrder);
        player.spriteWeapon = Part(images, "Weapon", RiderAnchors.Hand, RiderLayout.WeaponOrder);
        // The shadow is left out, so it gets neither an outline nor a skill overlay. The pieces
        // have no sprite yet, so the outline copies start empty too.
        foreach (var piece in new[] { player.spriteHorse, player.spriteArmor, player.spriteHelmet, player.spriteWeapon }) Outline(piece);
        player.spriteSkillHorse = Overlay(player.spriteHorse);
        player.spriteSkillArmor = Overlay(player.spriteArmor);
        player.spriteSkillHelmet = Overlay(player.spriteHelmet);
        player.spriteSkillWeapon = Overlay(player.spriteWeapon);

        var body = new Vector3(RiderAnchors.Saddle, -1f);
        // Gives 24 particles at speeds from 1 to 2, each living 0.48 to 0.8 seconds. Burst sets no
        // sprite and leaves its holder active, so both are handled here.
        player.healing = EffectParticles.Burst(Child(root, "Healing", body), healColor, 24, 2f, 0.8f, RiderLayout.EffectOrder);
        player.healing.Sprite = ContentSprites.Get(ArtKeys.HealPlus);
        player.healing.GameObject.SetActive(false);
        // Aura deactivates its own holder, which is why no SetActive follows for these three as it
        // does for the healing burst.
        player.activePower = EffectParticles.Aura(Child(root, "ActivePower", body), powerColor, RiderLayout.AuraOrder);
        player.activeShield = EffectParticles.Aura(Child(root, "ActiveShield", body), shieldColor, RiderLayout.AuraOrder);
        player.activeSpeed = EffectParticles.Aura(Child(root, "ActiveSpeed", body), speedColor, RiderLayout.AuraOrder);

        // The three icons share this one spot, so icons shown together would overlap unless they
        // are moved.
        var icon = new Vector3(RiderLayout.Icon, -6f);
        player.effectPower = Icon(root, "EffectPower", icon, ArtKeys.PowerUpAttackIcon);
        player.effectShield = Icon(root, "EffectShield", icon, ArtKeys.PowerUpShieldIcon);
        player.effectSpeed = Icon(root, "EffectSpeed", icon, ArtKeys.PowerUpSpeedIcon);
        return player;
    }

    static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>One drawn part of a rider at its anchor, in its drawing order; the start scene's rider is built from these too.</summary>
    internal static SpriteRenderer Part(GameObject parent, string name, Vector2 at, int order)
    {
        var renderer = Child(parent, name, new Vector3(at, 0f)).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Adds one frame time but no frames, so there is nothing to cycle until the horse's frames are
    /// supplied.
    /// </summary>
    static FrameCycle Gallop(SpriteRenderer horse)
    {
        var gallop = horse.GameObject.AddComponent<FrameCycle>();
        gallop.target = horse;
        gallop.frameSeconds.Add(HorseGallop.FrameSeconds);
        return gallop;
    }

    /// <summary>Rings a piece with its dark outline: four ink copies of its picture, one grid pixel to each side.</summary>
    internal static void Outline(SpriteRenderer piece)
    {
        // The component goes on the piece's own object, where PetBuilder looks it up after calling
        // this method.
        var outline = piece.GameObject.AddComponent<SilhouetteOutline>();
        outline.source = piece;
        foreach (var (dx, dy) in new[] { (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f) })
        {
            // As children of the piece the copies move with it; (-1, 0), for instance, shifts one
            // left by OutlineWidth.
            var copy = Child(piece.GameObject, piece.Name + "Outline", new Vector3(dx * RiderLayout.OutlineWidth, dy * RiderLayout.OutlineWidth, 0f)).AddComponent<SpriteRenderer>();
            // The copies share order 9, below the horse's 10, rather than sitting just under their
            // own piece. The helmet's ink therefore cannot cover the armor, and only the rim
            // around the whole rider shows.
            copy.SortingOrder = RiderLayout.OutlineOrder;
            copy.Color = outlineInk;
            copy.Sprite = piece.Sprite;
            outline.copies.Add(copy);
        }
    }

    /// <summary>
    /// Made without an offset or a sprite, so it lies exactly over its piece and draws nothing yet.
    /// Its order is read from the piece, which must have its own by then: the horse's 10 gives 11,
    /// still under the armor's 20.
    /// </summary>
    static SpriteRenderer Overlay(SpriteRenderer piece)
    {
        var overlay = piece.GameObject.CreateChild(piece.Name + "Skill").AddComponent<SpriteRenderer>();
        overlay.SortingOrder = piece.SortingOrder + RiderLayout.OverlayStep;
        return overlay;
    }

    // Folded until a power-up is taken.
    static SpriteRenderer Icon(GameObject root, string name, Vector3 at, string key)
    {
        var renderer = Child(root, name, at).AddComponent<SpriteRenderer>();
        renderer.Sprite = ContentSprites.Get(key);
        renderer.SortingOrder = RiderLayout.IconOrder;
        // Zero scale hides the icon while its object stays active, so growing the scale is enough
        // to show it.
        renderer.Transform.LocalScale = Vector3.Zero;
        return renderer;
    }
}
