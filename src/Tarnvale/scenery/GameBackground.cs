using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.Tweening;
using Tarnvale.Frame;

namespace Tarnvale.Scenery;

/// <summary>
/// The scenery of a stage or of the village: layers of tiles moved at their own parallax rates as the camera
/// follows the rider, and extra pieces (drifting clouds, pulsing lights, turning wheels). Each stage has its
/// recipe; the sprites come by index from the scene's background list.
/// </summary>
public sealed partial class GameBackground : Behaviour
{
    /// <summary>Tiles are drawn at two and a half times their pixel size.</summary>
    public const float TileScale = 2.5f;
    /// <summary>A layer that moves at this rate or more travels with the camera as one tile.</summary>
    public const float CameraHeldRate = 0.99f;
    /// <summary>So that a long map cannot flood the scene with tiles.</summary>
    public const int MaxTilesPerLayer = 100;
    public const string SortingLayer = SortingLayerNames.Background;
    public const string ScrollKey = TemplateKeys.BackgroundScroll;
    public const string RotateKey = TemplateKeys.BackgroundRotate;
    public const string LightKey = TemplateKeys.BackgroundLight;
    const float PieceScale = 2f;
    static readonly Vector3 lightScale = new(2f, 2.5f, 2f);
    const float MoveChangeSeconds = 0.3f;

    public List<BackgroundItem> listBackgroundItems = new();
    public List<BackgroundSubItem> listBackgroundSubItems = new();
    public List<BackgroundObject> listBackgroundObjects = new();
    public List<SpriteRenderer> listAllSprites = new();
    public List<BackgroundLight> listLightSprites = new();
    public CustomLoadManager? customLoadManager;
    public float maxY;

    public void addItem(BackgroundItem item) => listBackgroundItems.Add(item);
    public void addSubItem(BackgroundSubItem item) => listBackgroundSubItems.Add(item);

    /// <summary>
    /// Places the layers, in recipe order, from twice the start width to the map's right end: parallax layers as
    /// tiles side by side (at most <see cref="MaxTilesPerLayer"/>), layers that travel with the camera as one tile
    /// held by the camera. Layers hang from the top of the view or stand on <paramref name="startHeight"/>.
    /// </summary>
    public void createBackground(float startWidthSize, float mapWidthSize, float startHeight, Transform cameraTransform)
    {
        float viewTop = viewTopOf(cameraTransform);
        foreach (var item in listBackgroundItems)
        {
            float w = item.image.PixelSize.X / item.image.PixelsPerUnit * TileScale;
            float y = item.top ? viewTop : startHeight;
            float x = 2f * startWidthSize;
            for (int placed = 0; x < mapWidthSize && placed < MaxTilesPerLayer; placed++)
            {
                var tile = createTile(item);
                if (item.movePercent >= CameraHeldRate)
                {
                    tile.Transform.SetParent(cameraTransform, keepWorld: false);
                    tile.Transform.LocalPosition = new Vector3(0f, y, item.zorder - cameraTransform.Position.Z);
                    coverViewWidth(tile.Transform, w, cameraTransform);
                    break;
                }
                tile.Transform.SetParent(Transform, keepWorld: false);
                var position = new Vector3(x + w * 0.5f, y, item.zorder);
                tile.Transform.Position = position;
                listBackgroundObjects.Add(new BackgroundObject(tile, item.movePercent, position));
                x += w;
            }
        }
    }

    // A layer held by the camera is one tile; on a view wider than its picture it is stretched sideways so
    // that no bare edge shows (skies and glows are smooth, the stretch does not show).
    static void coverViewWidth(Transform tile, float width, Transform cameraTransform)
    {
        var camera = cameraTransform.GameObject.GetComponent<Camera>();
        if (camera == null || width <= 0f) return;
        float view = 2f * camera.HalfWidth;
        if (width >= view) return;
        var scale = tile.LocalScale;
        tile.LocalScale = new Vector3(scale.X * view / width, scale.Y, scale.Z);
    }

    GameObject createTile(BackgroundItem item)
    {
        var tile = new GameObject("BackgroundObject");
        tile.Transform.LocalScale = new Vector3(TileScale);
        var render = tile.AddComponent<SpriteRenderer>();
        render.Sprite = item.image;
        render.SortingLayerName = SortingLayer;
        if (item.listParticles != null)
            foreach (var particle in item.listParticles)
            {
                var effect = Instantiate(particle.obj, tile.Transform);
                effect.Name = "ParticleObject";
                effect.Transform.LocalPosition = particle.position;
            }
        if (item.action == ItemAction.ACTION_FADE)
            render.Fade(0f, item.actionSubData * 0.5f).Loops(-1, LoopType.Yoyo);
        listAllSprites.Add(render);
        return tile;
    }

    /// <summary>
    /// Places the extra pieces: drifting clouds (free in the world, or held by the camera), lights and wheels
    /// held by the camera. <paramref name="cameraSizeWidth"/> and <paramref name="cameraSizeHeight"/> are the
    /// view's half extents; clouds start anywhere from half a view left of the camera to three views right of it
    /// (their heights are already in the recipe, worked out from the view's height).
    /// </summary>
    public void createBackgroundSub(float cameraSizeWidth, float cameraSizeHeight, Transform cameraTransform)
    {
        var assets = AssetManager.Instance;
        foreach (var piece in listBackgroundSubItems)
        {
            switch (piece.state)
            {
                case SubItem.SUB_SCROLL:
                case SubItem.SUB_SCROLL_HOLD:
                    createScroll(assets, piece, cameraSizeWidth, cameraTransform);
                    break;
                case SubItem.SUB_LIGHT:
                    createLight(assets, piece, cameraTransform);
                    break;
                case SubItem.SUB_ROTATE:
                    createRotate(assets, piece, cameraTransform);
                    break;
            }
        }
    }

    void createScroll(AssetManager? assets, BackgroundSubItem piece, float cameraSizeWidth, Transform cameraTransform)
    {
        bool hold = piece.state == SubItem.SUB_SCROLL_HOLD;
        var parent = hold ? cameraTransform : Transform;
        var holder = instantiatePiece(assets, ScrollKey, parent, new Vector3(PieceScale));
        if (holder == null) return;
        var scroll = holder.GetComponent<BackgroundScroll>() ?? holder.AddComponent<BackgroundScroll>();
        var start = new Vector3(
            GameRandom.Range(-0.5f * cameraSizeWidth, 3f * cameraSizeWidth),
            GameRandom.Range(piece.supData[1], piece.supData[2]),
            50f);
        scroll.initObject(piece.image, piece.supData[0], start, hold, SortingLayer);
        var local = holder.Transform.LocalPosition;
        holder.Transform.LocalPosition = new Vector3(local.X, local.Y, piece.position.Z - parent.Position.Z);
        addRenderer(holder);
    }

    void createLight(AssetManager? assets, BackgroundSubItem piece, Transform cameraTransform)
    {
        var holder = instantiatePiece(assets, LightKey, cameraTransform, lightScale);
        if (holder == null) return;
        holder.Transform.LocalPosition = inView(piece.position, cameraTransform);
        var light = holder.GetComponent<BackgroundLight>() ?? holder.AddComponent<BackgroundLight>();
        light.initObject(piece.image, piece.supData[0], SortingLayer);
        listLightSprites.Add(light);
    }

    void createRotate(AssetManager? assets, BackgroundSubItem piece, Transform cameraTransform)
    {
        var holder = instantiatePiece(assets, RotateKey, cameraTransform, new Vector3(PieceScale));
        if (holder == null) return;
        holder.Transform.LocalPosition = inView(piece.position, cameraTransform);
        var wheel = holder.GetComponent<BackgroundRotate>() ?? holder.AddComponent<BackgroundRotate>();
        wheel.initObject(piece.image, piece.supData[0], SortingLayer);
        addRenderer(holder);
    }

    GameObject? instantiatePiece(AssetManager? assets, string key, Transform parent, Vector3 scale)
    {
        var template = assets?.LoadObject(key);
        if (template == null)
        {
            Log.Warning("The scenery piece template " + key + " is missing; the piece is left out.");
            return null;
        }
        var holder = Instantiate(template, parent);
        holder.Transform.LocalScale = scale;
        return holder;
    }

    void addRenderer(GameObject holder)
    {
        var render = holder.GetComponent<SpriteRenderer>();
        if (render != null) listAllSprites.Add(render);
    }

    /// <summary>
    /// Where a piece held by the camera hangs: its place is given as seen with the camera at the map's origin,
    /// so it hangs at the same place in the view wherever the camera stands when the scenery is built.
    /// </summary>
    static Vector3 inView(Vector3 position, Transform cameraTransform)
    {
        var camera = cameraTransform.Position;
        return new Vector3(position.X, position.Y - camera.Y, position.Z - camera.Z);
    }

    static float viewTopOf(Transform cameraTransform)
    {
        var camera = cameraTransform.GameObject.GetComponent<Camera>();
        return cameraTransform.Position.Y + (camera?.OrthographicSize ?? 0f);
    }

    /// <summary>Each frame: every parallax tile follows the camera by its share of the camera's x.</summary>
    public void moveBackground(Vector3 cameraPosition)
    {
        for (int i = 0; i < listBackgroundObjects.Count; i++)
        {
            var tile = listBackgroundObjects[i];
            var at = tile.oldPosition;
            at.X += cameraPosition.X * tile.movePercent;
            tile.gameObject.Transform.Position = at;
        }
    }

    /// <summary>Shifts every parallax tile by its share of <paramref name="x"/> over 0.3 seconds, from where it stands.</summary>
    public void moveChange(float x)
    {
        for (int i = 0; i < listBackgroundObjects.Count; i++)
        {
            var tile = listBackgroundObjects[i];
            tile.gameObject.Transform.MoveX(x * tile.movePercent, MoveChangeSeconds).Relative().Ease(Ease.InExpo);
        }
    }

    /// <summary>Fades the whole scenery, lights included, to <paramref name="endValue"/> over <paramref name="time"/> seconds.</summary>
    public void allSpritesFade(float endValue, float time)
    {
        for (int i = 0; i < listAllSprites.Count; i++)
        {
            var render = listAllSprites[i];
            Tweens.Kill(render);
            render.Fade(endValue, time);
        }
        for (int i = 0; i < listLightSprites.Count; i++) listLightSprites[i].fadeAction(endValue, time);
    }
}
