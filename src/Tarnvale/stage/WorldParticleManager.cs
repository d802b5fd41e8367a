using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Particles;
using Tarnvale.Frame;
using Tarnvale.Rules;

namespace Tarnvale.Stage;

/// <summary>
/// The hit effects of the rider's blows, one pool per weapon rank. Legendary hits take the colour of the weapon's
/// set. Each effect switches itself off when spent, which hands it back to its pool.
/// </summary>
public sealed class WorldParticleManager : Singleton<WorldParticleManager>
{
    public const string NormalKey = TemplateKeys.HitNormal, UniqueKey = TemplateKeys.HitUnique, LegendaryKey = TemplateKeys.HitLegendary;

    public int maxAttackNormalCount = 30, maxAttackUniqueCount = 30, maxAttackLegendaryCount = 30;
    public int nowAttackNormalCount, nowAttackUniqueCount, nowAttackLegendaryCount;
    public List<ParticleLiveCheck> listAttackNormalObjects = new();
    public List<ParticleLiveCheck> listAttackUniqueObjects = new();
    public List<ParticleLiveCheck> listAttackLegendaryObjects = new();
    public List<ParticleStartColorChange?> listAttackLegendarySystem = new();

    public void initObjects()
    {
        if (listAttackNormalObjects.Count + listAttackUniqueObjects.Count + listAttackLegendaryObjects.Count > 0) return;
        var assets = AssetManager.Instance;
        if (assets == null) return;
        var holder = new GameObject("ParticleObjects");
        addPool(holder, assets.LoadObject(NormalKey), maxAttackNormalCount, listAttackNormalObjects);
        addPool(holder, assets.LoadObject(UniqueKey), maxAttackUniqueCount, listAttackUniqueObjects);
        addPool(holder, assets.LoadObject(LegendaryKey), maxAttackLegendaryCount, listAttackLegendaryObjects);
        for (int i = 0; i < listAttackLegendaryObjects.Count; i++)
            listAttackLegendarySystem.Add(listAttackLegendaryObjects[i].GetComponent<ParticleStartColorChange>());
    }

    static void addPool(GameObject holder, GameObject? template, int count, List<ParticleLiveCheck> pool)
    {
        if (template == null) return;
        for (int i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, holder.Transform);
            copy.SetActive(false);
            var check = copy.GetComponent<ParticleLiveCheck>() ?? copy.AddComponent<ParticleLiveCheck>();
            check.myParticle ??= copy.GetComponent<ParticleSystem>();
            pool.Add(check);
        }
    }

    /// <summary>Plays the hit effect of <paramref name="weaponData"/>'s rank at <paramref name="position"/>.</summary>
    public void createAttackParticle(Vector3 position, EquipmentData weaponData)
    {
        var effect = weaponData.rank switch
        {
            EquipmentRank.TYPE_NORMAL => createItem(listAttackNormalObjects, ref nowAttackNormalCount),
            EquipmentRank.TYPE_UNIQUE => createItem(listAttackUniqueObjects, ref nowAttackUniqueCount),
            _ => createItemLegendary(setColor(weaponData.imageIndex)),
        };
        if (effect == null) return;
        effect.Transform.Position = position;
        effect.myParticle?.Play();
    }

    /// <summary>A free effect of <paramref name="pool"/>, or null when all are playing.</summary>
    public ParticleLiveCheck? createItem(List<ParticleLiveCheck> pool, ref int cursor)
    {
        var effect = PoolCursor.take(pool, ref cursor);
        // A reused effect starts clean, without the sparks of its last hit.
        effect?.myParticle?.Clear();
        return effect;
    }

    /// <summary>A free legendary effect tinted with <paramref name="color"/>, or null when all are playing.</summary>
    public ParticleLiveCheck? createItemLegendary(Color color)
    {
        var effect = createItem(listAttackLegendaryObjects, ref nowAttackLegendaryCount);
        if (effect != null) listAttackLegendarySystem[nowAttackLegendaryCount]?.settingColor(color);
        return effect;
    }

    /// <summary>The tint of a set weapon's hit: fire, machine, blood, ice, lightning; white for any other picture.</summary>
    public static Color setColor(int imageIndex) => imageIndex switch
    {
        11 => Color.FromBytes(255, 106, 0),
        12 => Color.FromBytes(255, 255, 255),
        13 => Color.FromBytes(204, 18, 18),
        14 => Color.FromBytes(116, 229, 255),
        15 => Color.FromBytes(181, 204, 255),
        _ => Color.White,
    };
}
