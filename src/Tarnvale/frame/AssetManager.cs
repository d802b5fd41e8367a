using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Frame;

/// <summary>
/// Object templates and sprites by key, set up by the content as two pairs of parallel lists.
/// Kept alive across scene changes.
/// </summary>
public sealed class AssetManager : Singleton<AssetManager>
{
    public List<string> listObjectKeys = new();
    public List<GameObject> listObjects = new();
    public List<string> listSpriteKeys = new();
    public List<Sprite> listSprites = new();
    readonly Dictionary<string, GameObject> dicLoadObjectFiles = new();
    readonly Dictionary<string, Sprite> dicLoadSpriteFiles = new();

    // The maps are built as soon as the object exists, so a caller in the same frame already finds its keys.
    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        dicLoadObjectFiles.Clear();
        dicLoadSpriteFiles.Clear();
        for (int i = 0; i < listObjectKeys.Count && i < listObjects.Count; i++) dicLoadObjectFiles[listObjectKeys[i]] = listObjects[i];
        for (int i = 0; i < listSpriteKeys.Count && i < listSprites.Count; i++) dicLoadSpriteFiles[listSpriteKeys[i]] = listSprites[i];
    }

    /// <summary>Adds a template under a key (content set-up); a key given twice keeps the later template.</summary>
    public void addObject(string key, GameObject template)
    {
        listObjectKeys.Add(key);
        listObjects.Add(template);
        dicLoadObjectFiles[key] = template;
    }

    /// <summary>Adds a sprite under a key (content set-up); a key given twice keeps the later sprite.</summary>
    public void addSprite(string key, Sprite sprite)
    {
        listSpriteKeys.Add(key);
        listSprites.Add(sprite);
        dicLoadSpriteFiles[key] = sprite;
    }

    /// <summary>The template of the key, or null when the key is absent.</summary>
    public GameObject? LoadObject(string key) => dicLoadObjectFiles.GetValueOrDefault(key);

    /// <summary>The sprite of the key, or null when the key is absent.</summary>
    public Sprite? LoadSprite(string key) => dicLoadSpriteFiles.GetValueOrDefault(key);
}
