using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// One pickup of the pool: a power-up, an egg or an equipment piece that jumps out of a fallen enemy, lands, and
/// waits for the rider. A piece lands with a glow in its rank's colour; a collected piece flies to the top corner.
/// </summary>
public sealed class Item : CornerFlyer
{
    /// <summary>A drop cannot be collected in its first moments, so it is seen landing before it is taken.</summary>
    public const float LifeDelay = 0.7f;
    public const float ImageHeight = 0.457f;
    public const float ThrowSeconds = 1.5f, ThrowMin = 7f, ThrowMax = 10f;
    public const float WeaponRotation = 92f, HorseScale = 0.6f;
    public const string SoundDropLegendary = SoundTags.EquipmentDropLegendary, SoundDropNormal = SoundTags.EquipmentDropNormal;


    public SpriteRenderer? mainSprite;
    public SpriteRenderer? shadow;
    public GameObject? dropParticleNormal;
    public ParticleStartColorChange? dropNormalParticleColor;
    public ParticleSystem? dropNormalParticleSystem;
    public GameObject? dropParticleLegendary;
    public ParticleStartColorChange? dropLegendaryParticleColor;
    public ParticleSystem? dropLegendaryParticleSystem;
    public List<Sprite> listItemImages = new();
    public List<Sprite> listEquipmentShadows = new();
    public Sprite? itemShadow, eggShadow;

    ItemState state;
    EquipmentData equipmentData;
    bool life;
    // The game time from which the rider can take the pickup: it is thrown first.
    double lifeFrom;
    SoundManager? soundManager;
    AssetManager? assets;
    Tween moveTween, hopTween;
    Action? onLanded;

    /// <summary>One-time set-up of a pool object: its glows, the camera and the sound manager.</summary>
    public void settingItem()
    {
        dropNormalParticleColor = dropParticleNormal?.GetComponent<ParticleStartColorChange>();
        dropNormalParticleSystem = dropParticleNormal?.GetComponent<ParticleSystem>();
        dropLegendaryParticleColor = dropParticleLegendary?.GetComponent<ParticleStartColorChange>();
        dropLegendaryParticleSystem = dropParticleLegendary?.GetComponent<ParticleSystem>();
        settingFlight();
        soundManager = SoundManager.Instance;
        onLanded = startDropGlow;
    }

    public void onItem(ItemState s, EquipmentData data)
    {
        state = s;
        equipmentData = data;
        if (shadow != null) shadow.GameObject.SetActive(true);
        if (state == ItemState.TYPE_EQUIPMENT) initEquipment();
        else initItem();
        startLife();
    }

    /// <summary>The pickup can be taken <see cref="LifeDelay"/> seconds from now, once its throw is well under way.
    /// Kept as a time rather than a coroutine, so that a pickup thrown again allocates nothing.</summary>
    void startLife()
    {
        life = true;
        lifeFrom = Time.GameTime + LifeDelay;
    }

    public void initItem()
    {
        if (mainSprite != null)
        {
            int kind = (int)state;
            mainSprite.Sprite = kind < listItemImages.Count ? listItemImages[kind] : null;
            var t = mainSprite.Transform;
            t.LocalPosition = new Vector3(0f, ImageHeight, 0f);
            t.LocalRotation = 0f;
            t.LocalScale = Vector3.One;
        }
        if (shadow != null) shadow.Sprite = state == ItemState.TYPE_EGG ? eggShadow : itemShadow;
    }

    public void initEquipment()
    {
        var type = equipmentData.type;
        var picture = (assets ??= AssetManager.Instance)?.LoadSprite(equipmentSpriteKey(type, equipmentData.imageIndex));
        if (mainSprite != null)
        {
            mainSprite.Sprite = picture;
            float rotation = type == EquipmentType.TYPE_WEAPON ? WeaponRotation : 0f;
            float scale = type == EquipmentType.TYPE_HORSE ? HorseScale : 1f;
            float x = type == EquipmentType.TYPE_WEAPON ? 0f : centredOffsetX(picture, scale);
            var t = mainSprite.Transform;
            t.LocalPosition = new Vector3(x, ImageHeight, 0f);
            t.LocalRotation = rotation;
            t.LocalScale = new Vector3(scale, scale, 1f);
        }
        int shadowIndex = (int)type;
        if (shadow != null) shadow.Sprite = shadowIndex >= 0 && shadowIndex < listEquipmentShadows.Count ? listEquipmentShadows[shadowIndex] : null;
    }

    /// <summary>The local x that puts the middle of the picture over the pickup, whatever the picture's pivot.</summary>
    public static float centredOffsetX(Sprite? picture, float scale)
    {
        if (picture == null) return 0f;
        float width = picture.PixelSize.X;
        return scale * (picture.Pivot.X - 0.5f) * width / picture.PixelsPerUnit;
    }

    /// <summary>"Equipment/" + the type's folder + the picture number, the key of a piece's picture. The keys of
    /// the ordinary pictures and the joker are made once: the rider and the battle screen ask for them at every
    /// change of dress and every boost.</summary>
    public static string equipmentSpriteKey(EquipmentType type, int imageIndex)
    {
        int t = (int)type;
        if (t >= 0 && t < pieceKeys.Length)
        {
            if (imageIndex >= 0 && imageIndex < pieceKeys[t].Length) return pieceKeys[t][imageIndex];
            if (imageIndex == EquipmentObjects.JOKER_ID) return jokerKeys[t];
        }
        return buildSpriteKey(type, imageIndex);
    }

    const int CachedPictures = 32;
    static readonly string[][] pieceKeys = Enum.GetValues<EquipmentType>()
        .Select(type => Enumerable.Range(0, CachedPictures).Select(i => buildSpriteKey(type, i)).ToArray()).ToArray();
    static readonly string[] jokerKeys = Enum.GetValues<EquipmentType>()
        .Select(type => buildSpriteKey(type, EquipmentObjects.JOKER_ID)).ToArray();

    static string buildSpriteKey(EquipmentType type, int imageIndex) =>
        equipmentFolder(type) + imageIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string equipmentFolder(EquipmentType type) => type switch
    {
        EquipmentType.TYPE_HELMET => Player.HelmetFolder,
        EquipmentType.TYPE_ARMOR => Player.ArmorFolder,
        EquipmentType.TYPE_WEAPON => Player.WeaponFolder,
        _ => Player.HorseFolder,
    };

    /// <summary>The colour of a rank's glows and frames.</summary>
    public static Color rankColor(EquipmentRank rank) => rank switch
    {
        EquipmentRank.TYPE_UNIQUE => Color.FromBytes(235, 10, 255),
        EquipmentRank.TYPE_LEGENDARY => Color.FromBytes(255, 96, 10),
        EquipmentRank.TYPE_SUPERLEGENDARY => Color.FromBytes(255, 252, 10),
        _ => Color.White,
    };

    public Color rankByColor() => rankColor(equipmentData.rank);

    /// <summary>Throws the pickup from <paramref name="target"/> 7 to 10 units toward <paramref name="direction"/>, hopping as it goes.</summary>
    public void onActionJump(Vector3 target, float direction)
    {
        stopMoves();
        Transform.Position = target;
        float r = GameRandom.Range(ThrowMin, ThrowMax);
        moveTween = Transform.Move(new Vector3(target.X + r * direction, target.Y, target.Z), ThrowSeconds).Ease(Ease.OutExpo);
        if (mainSprite == null) return;
        var image = mainSprite.Transform;
        if (state == ItemState.TYPE_EQUIPMENT)
        {
            hopTween = image.LocalJump(Vector3.Zero, 0.9f, 1, 0.35f).Relative().Ease(Ease.Flash).OnComplete(onLanded ??= startDropGlow);
            return;
        }
        hopTween = Tweens.Sequence()
            .Append(image.LocalJump(Vector3.Zero, 0.9f, 1, 0.2f).Relative().Ease(Ease.Flash))
            .Append(image.LocalJump(Vector3.Zero, 0.5f, 1, 0.1f).Relative().Ease(Ease.Flash))
            .Append(image.LocalJump(Vector3.Zero, 0.2f, 1, 0.05f).Relative().Ease(Ease.Flash));
    }

    /// <summary>The landing glow of a piece: the legendary one (with its own sound) for the two highest ranks.</summary>
    void startDropGlow()
    {
        bool legendary = equipmentData.rank >= EquipmentRank.TYPE_LEGENDARY;
        var glow = legendary ? dropParticleLegendary : dropParticleNormal;
        var colour = legendary ? dropLegendaryParticleColor : dropNormalParticleColor;
        var system = legendary ? dropLegendaryParticleSystem : dropNormalParticleSystem;
        if (glow != null) glow.SetActive(true);
        colour?.settingColor(rankByColor());
        system?.Play();
        soundManager?.playSound(legendary ? SoundDropLegendary : SoundDropNormal);
    }

    /// <summary>Collected: a piece flies to the top corner first, anything else goes back to the pool at once.</summary>
    public void removeItem()
    {
        life = false;
        stopMoves();
        if (state != ItemState.TYPE_EQUIPMENT)
        {
            activeOff();
            return;
        }
        if (shadow != null) shadow.GameObject.SetActive(false);
        startFlight();
    }

    /// <summary>At the top corner a collected piece goes back to the pool.</summary>
    protected override void onFlightEnded()
    {
        if (shadow != null) shadow.GameObject.SetActive(false);
        activeOff();
    }

    /// <summary>Both glows off and the object back in the pool.</summary>
    public void activeOff()
    {
        if (dropParticleNormal != null) dropParticleNormal.SetActive(false);
        if (dropParticleLegendary != null) dropParticleLegendary.SetActive(false);
        GameObject.SetActive(false);
    }

    void stopMoves()
    {
        moveTween.Kill();
        hopTween.Kill();
        moveTween = hopTween = default;
        stopFlight();
    }

    public ItemState getItemState() => state;
    public EquipmentData getItemEquipmentData() => equipmentData;
    public bool isLife() => life && Time.GameTime >= lifeFrom;
}
