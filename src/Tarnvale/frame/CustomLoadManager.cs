using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Frame;

/// <summary>The scene's own pictures by index: scenery layers, enemy bodies and their hit pictures, the store.</summary>
public sealed class CustomLoadManager : Singleton<CustomLoadManager>
{
    public List<Sprite> listSprites = new();
    public List<Sprite> listEnemyAttacks = new();
    public List<GameObject> listEnemyBodys = new();
    public Sprite? storeSprite;

    public Sprite? LoadSpriteBackground(int index) => At(listSprites, index);

    public Sprite? LoadSpriteEnemyAttack(int index) => At(listEnemyAttacks, index);

    public GameObject? LoadSpriteEnemyBody(int index) => At(listEnemyBodys, index);

    public Sprite? getStoreSprite() => storeSprite;

    static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
