using System.Globalization;
using System.Numerics;
using Tarnvale.Content.Art;
using Tarnvale.Content.Builders.Stage;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Village;

namespace Tarnvale.Content.Builders.Village;

/// <summary>
/// The row of eight portals with their swirls, the pieces of an opening (lights, white circle, dark backdrop,
/// the white material), and the crack: the stone hand, the portal hidden under the ground, its sparks and the
/// stones it throws.
/// </summary>
static class VillagePortalsBuilder
{
    public const int CrackStoneCount = 8;
    const int SwirlOrder = 1;
    /// <summary>The dark backdrop behind an opening portal is shown this much larger than painted.</summary>
    const float BackdropScale = 2.5f, StoneScale = 1.5f;
    static readonly Color sparkColour = Color.FromBytes(210, 90, 255);

    public static void Build(VillageScene hub)
    {
        var off = ArtCatalogue.GetList(ArtLists.PortalOff);
        var on = ArtCatalogue.GetList(ArtLists.PortalOn);
        for (int i = 0; i < VillageLayout.PortalX.Length; i++)
        {
            // The crack portal rises already open out of the ground; the others stand dark until they open.
            var portal = Portal(i, i == VillageScene.CrackPortalIndex ? on[i] : off[i]);
            hub.listPortals.Add(portal);
            hub.listImages.Add(new SpriteOnOffData(on[i], off[i]));
            hub.listPortalAnis.Add(Swirl(portal, i));
        }
        hub.spriteWhiteMaterial = new Material();
        BuildOpening(hub);
        BuildCrack(hub);
    }

    static SpriteRenderer Portal(int index, Sprite picture)
    {
        bool crack = index == VillageScene.CrackPortalIndex;
        float scale = index == VillageScene.KnightPortalIndex ? VillageLayout.KnightGateScale : VillageLayout.PortalScale;
        var obj = new GameObject("Portal" + (index + 1).ToString(CultureInfo.InvariantCulture));
        obj.Transform.Position = crack
            ? new Vector3(VillageLayout.PortalX[index], VillageLayout.CrackPortalHiddenY, VillageLayout.CrackPortalHiddenDepth)
            : new Vector3(VillageLayout.PortalX[index], VillageLayout.Ground, VillageLayout.PortalDepth);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var render = obj.AddComponent<SpriteRenderer>();
        render.Sprite = picture;
        // The crack portal waits behind the ground strips, in the scenery's own layer.
        render.SortingLayerName = crack ? SortingLayerNames.Background : SortingLayerNames.VillageBackground;
        // Touchable only once open.
        VillageContent.TouchArea(obj, picture).Enabled = false;
        return render;
    }

    /// <summary>The swirl laid over the open doorway, hidden while the portal is closed.</summary>
    static GameObject Swirl(SpriteRenderer portal, int index)
    {
        var swirl = portal.GameObject.CreateChild("Swirl");
        var render = swirl.AddComponent<SpriteRenderer>();
        render.SortingLayerName = portal.SortingLayerName;
        render.SortingOrder = SwirlOrder;
        var turning = swirl.AddComponent<PortalSwirl>();
        turning.render = render;
        turning.frames.AddRange(ArtCatalogue.GetList(ArtLists.PortalSwirlFolder + (index + 1).ToString(CultureInfo.InvariantCulture)));
        render.Sprite = turning.frames.Count > 0 ? turning.frames[0] : null;
        swirl.SetActive(false);
        return swirl;
    }

    static void BuildOpening(VillageScene hub)
    {
        foreach (var picture in ArtCatalogue.GetList(ArtLists.OpenLights))
        {
            var light = new GameObject("PortalOpenLight").AddComponent<SpriteRenderer>();
            light.Sprite = picture;
            light.SortingLayerName = SortingLayerNames.VillageBackground;
            light.Transform.LocalScale = Vector3.Zero;
            light.GameObject.SetActive(false);
            hub.listPortalOpenLights.Add(light);
        }
        hub.openBlack = new GameObject("OpenBlack").AddComponent<SpriteRenderer>();
        hub.openBlack.Sprite = ArtCatalogue.FindSprite(ArtKeys.OpenBlack);
        hub.openBlack.Color = Color.White.WithAlpha(0f);
        hub.openBlack.SortingLayerName = SortingLayerNames.VillageBackground;
        hub.openBlack.Transform.LocalScale = new Vector3(BackdropScale, BackdropScale, 1f);
        // The circle covers the whole view, the rider too, under the fade between scenes.
        hub.openCircle = new GameObject("OpenCircle").AddComponent<SpriteRenderer>();
        hub.openCircle.Sprite = ArtCatalogue.FindSprite(ArtKeys.OpenCircle);
        hub.openCircle.Color = Color.White.WithAlpha(0f);
        hub.openCircle.SortingLayerName = SortingLayerNames.Effect;
        hub.openCircle.SortingOrder = PortalCoverBuilder.CoverOrder - 1;
    }

    static void BuildCrack(VillageScene hub)
    {
        float x = VillageLayout.PortalX[VillageScene.CrackPortalIndex];
        var hand = new GameObject("PortalHand");
        hand.Transform.Position = new Vector3(x, VillageLayout.Ground, VillageLayout.HandDepth);
        hand.Transform.LocalScale = new Vector3(VillageLayout.HandScale, VillageLayout.HandScale, 1f);
        hub.portalHand = hand.AddComponent<SpriteRenderer>();
        hub.portalHand.Sprite = ArtCatalogue.FindSprite(ArtKeys.PortalHand);
        hub.portalHand.SortingLayerName = SortingLayerNames.VillageBackground;
        hub.handBreakImage = ArtCatalogue.FindSprite(ArtKeys.HandBreak);

        var portal = hub.listPortals[VillageScene.CrackPortalIndex];
        var swirl = hub.listPortalAnis[VillageScene.CrackPortalIndex]!;
        var open = swirl.AddComponent<CrackPortalOpen>();
        hub.listCrackPortalParticles.Add(swirl.GetComponent<SpriteRenderer>()!);
        var sparks = ArtCatalogue.GetList(ArtLists.CrackParticles);
        for (int k = 0; k < sparks.Count; k++)
        {
            // Beside the swirl, not under it, so the sparks rise with the portal before its swirl turns.
            var effect = portal.GameObject.CreateChild("CrackParticle" + k.ToString(CultureInfo.InvariantCulture));
            effect.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
            var system = CrackSparks(effect, sparks[k], k);
            hub.listCrackPortalParticles.Add(system);
            open.particles.Add(effect);
            effect.SetActive(false);
        }

        var stones = ArtCatalogue.GetList(ArtLists.CrackStones);
        for (int i = 0; i < CrackStoneCount; i++)
        {
            var obj = new GameObject("CrackStone");
            obj.Transform.LocalScale = new Vector3(StoneScale, StoneScale, 1f);
            var stone = obj.AddComponent<CrackStone>();
            stone.render = obj.AddComponent<SpriteRenderer>();
            stone.render.SortingOrder = RiderLayout.EffectOrder;
            stone.listStoneImages.AddRange(stones);
            obj.SetActive(false);
            hub.listPortalCrackStones.Add(stone);
        }
    }

    /// <summary>Abyss sparks and smoke drifting up from the open crack portal, each kind its own system.</summary>
    static ParticleSystem CrackSparks(GameObject holder, Sprite picture, int kind)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.Sprite = picture;
        system.Loop = true;
        system.PlayOnAwake = true;
        system.RateOverTime = kind < 2 ? 6f : 3f;
        system.StartColor = kind < 2 ? sparkColour : Color.White;
        system.StartSpeed = new FloatRange(0.4f, 1.2f);
        system.StartLifetime = new FloatRange(1.2f, 2.2f);
        system.StartSize = new FloatRange(0.6f, 1.1f);
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 1.4f;
        system.Direction = 90f;
        system.Spread = 40f;
        system.ColorOverLifetime = Gradient.Between(system.StartColor, system.StartColor.WithAlpha(0f));
        system.SortingLayerName = SortingLayerNames.Background;
        system.SortingOrder = 2;
        return system;
    }
}
