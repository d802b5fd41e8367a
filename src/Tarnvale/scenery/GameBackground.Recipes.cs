/*
 * Chooses the scenery of a stage and writes it as plain data into listBackgroundItems and
 * listBackgroundSubItems; createBackground and createBackgroundSub build the objects from these
 * lists, so settingBackgroundImages has to run before them. It first sets the sprite source, maxY
 * and groundHeight, which the stage methods rely on. Those go through layer, scroll, fourLights
 * and wheel, which fetch a picture with sprite and add nothing when there is none. Entries are
 * appended to whatever the lists already hold.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Frame;
using Tarnvale.Stage;

namespace Tarnvale.Scenery;

// The recipe of each stage: its layers (sprite index: parallax rate / depth) and extra pieces. The indexes
// address the scene's background list; an index beyond it leaves that layer or piece out.
public sealed partial class GameBackground
{
    /// <summary>The stage number that selects the village's crack-area scenery.</summary>
    public const int VillageCrack = -1;
    /// <summary>The template of the flames on the knight stage's swords.</summary>
    public const string FireswordKey = TemplateKeys.Firesword;

    /// <summary>
    /// Sideways offsets from the camera's centre, paired by index with lightSeconds, which needs an
    /// entry for each of them.
    /// </summary>
    static readonly float[] lightX = { -3.58f, -2.52f, 0.02f, 0.59f };
    /// <summary>
    /// Seconds of a whole pulse: 22 means 11 to go dark and 11 to come back.
    /// </summary>
    static readonly float[] lightSeconds = { 3f, 22f, 5f, 3.5f };
    const float LightDepth = 150f;
    static readonly Vector3[] fireswordPositions = { new(-1.33f, 3.54f, -1f), new(1.92f, 3.54f, -1f) };

    int missingSprites;
    float groundHeight;

    /// <summary>
    /// Takes the scene's background sprites, notes the height of the view's top edge and fills the recipe of
    /// <paramref name="stage"/>: 0 to 8, or <see cref="VillageCrack"/> for the village's crack area; any other
    /// number leaves the recipe empty.
    /// </summary>
    public void settingBackgroundImages(int stage, GameScene? gameScene, CameraSetting cameraComponent)
    {
        customLoadManager = CustomLoadManager.Instance;
        maxY = cameraComponent.Transform.Position.Y + cameraComponent.getCameraHeight();
        groundHeight = gameScene?.startHeight ?? 0f;
        missingSprites = 0;
        // Without a default case, an unknown stage adds nothing and logs nothing.
        switch (stage)
        {
            case 0: settingStage0(); break;
            case 1: settingStage1(); break;
            case 2: settingStage2(); break;
            case 3: settingStage3(); break;
            case 4: settingStage4(); break;
            case 5: settingStage5(); break;
            case 6: settingStage6(); break;
            case 7: settingStage7(); break;
            case 8: settingStage8(); break;
            case VillageCrack: settingStage7_village(); break;
        }
        if (missingSprites > 0)
            Log.Warning("The scenery of stage " + stage + " asks for " + missingSprites + " sprites beyond the scene's "
                + (customLoadManager?.listSprites.Count ?? 0) + " background sprites; those layers and pieces are left out.");
    }

    void settingStage0()
    {
        // Rate 1 reaches CameraHeldRate, so layer 0 is one tile held by the camera, while 0.95 is
        // still tiled: with the camera at x 10 those tiles stand 9.5 to the right of their start.
        layer(0, 1f, 300f); layer(1, 0.95f, 205f); layer(2, 0.75f, 204f); layer(3, 0.35f, 203f); layer(4, 0f, 202f); layer(5, 0f, 100f);
        // With maxY at 6 these held clouds start between 3.96 and 6.
        for (int i = 6; i <= 9; i++) scroll(i, SubItem.SUB_SCROLL_HOLD, 250f, 0.5f, 0.66f * maxY, maxY);
        fourLights(10);
    }

    void settingStage1()
    {
        layer(0, 1f, 300f); layer(1, 0.75f, 205f); layer(2, 0.5f, 204f); layer(3, 0.4f, 203f, top: true);
        layer(4, 0f, 202f); layer(5, 0.25f, 202f, top: true); layer(6, 0f, 100f);
        fourLights(7);
    }

    void settingStage2()
    {
        // Layers 2 and 3 share rate and depth, so the hanging and the standing one move as a pair.
        layer(0, 1f, 300f); layer(1, 0.8f, 206f); layer(2, 0.75f, 205f, top: true); layer(3, 0.75f, 205f); layer(4, 0.5f, 204f);
        layer(5, 0.25f, 203f); layer(6, 0f, 202f); layer(7, 0f, 202f, top: true); layer(8, 0f, 100f);
        fourLights(9);
    }

    void settingStage3()
    {
        layer(0, 1f, 300f); layer(1, 0.75f, 206f); layer(2, 0.5f, 205f); layer(3, 0.25f, 204f); layer(4, 0.75f, 203f);
        layer(5, 0.5f, 202f); layer(6, 0f, 100f);
        float g = groundHeight;
        // Free clouds start at heights measured from the ground; the 0.01 span makes the height
        // practically fixed.
        scroll(7, SubItem.SUB_SCROLL, 199f, 0.5f, g, g + 0.01f);
        scroll(8, SubItem.SUB_SCROLL, 200f, 0.2f, g, g + 0.01f);
        scroll(9, SubItem.SUB_SCROLL, 201f, 0.3f, g + 2.9f, g + 3f);
        scroll(10, SubItem.SUB_SCROLL, 202f, 0.4f, g + 2.9f, g + 3f);
        fourLights(11);
    }

    void settingStage4()
    {
        layer(0, 1f, 300f); layer(1, 0.8f, 207f); layer(2, 0.75f, 206f); layer(3, 0.5f, 205f); layer(4, 0.4f, 203f);
        layer(5, 0f, 202f, top: true); layer(6, 0.25f, 201f); layer(7, 0f, 200f); layer(8, 0f, 100f);
        // Depth 204 puts the clouds between layer 3 at 205 and layer 4 at 203.
        scroll(9, SubItem.SUB_SCROLL_HOLD, 204f, 0.4f, 0.56f * maxY, 0.9f * maxY);
        scroll(10, SubItem.SUB_SCROLL_HOLD, 204f, 0.3f, 0.56f * maxY, 0.9f * maxY);
        fourLights(11);
    }

    void settingStage5()
    {
        layer(0, 1f, 300f); layer(1, 0.75f, 205f); layer(2, 0.5f, 204f); layer(3, 0.4f, 203f, top: true);
        layer(4, 0f, 202f); layer(5, 0.25f, 202f, top: true); layer(6, 0f, 202f); layer(7, 0f, 100f);
        fourLights(8);
    }

    void settingStage6()
    {
        // At 0.98 layer 1 stays just under CameraHeldRate and is tiled; its fade of 3.5 takes 1.75
        // seconds out and 1.75 back.
        layer(0, 1f, 300f); layer(1, 0.98f, 209f, fade: 3.5f); layer(2, 0.96f, 208f); layer(3, 0.85f, 207f); layer(4, 0.6f, 206f);
        layer(5, 0.5f, 205f); layer(6, 0.4f, 204f); layer(7, 0.4f, 203f, fade: 1f); layer(8, 0f, 202f); layer(9, 0f, 201f);
        layer(10, 0f, 100f);
        for (int i = 11; i <= 14; i++) scroll(i, SubItem.SUB_SCROLL_HOLD, 250f, 0.5f, 0.66f * maxY, maxY);
    }

    void settingStage7()
    {
        crackLayers(0);
        // Depths 206 to 208 set the wheels between the crack layers at 209 and 204; speed 0 leaves
        // the last two still.
        wheel(6, 208f, 20f); wheel(7, 207f, 10f); wheel(8, 206f, 0f); wheel(9, 206f, 0f);
    }

    void settingStage8()
    {
        // The farthest layer is tiled here, while layers 4 and 5, though nearer, are held by the
        // camera.
        layer(0, 0.75f, 300f); layer(1, 0.75f, 209f, particles: fireswords()); layer(2, 0.55f, 204f, top: true);
        layer(3, 0.5f, 202f); layer(4, 1f, 201f); layer(5, 1f, 201f, top: true); layer(6, 0f, 100f);
    }

    /// <summary>The crack at the village's right end: the crack stage's layers from the village's sprites 14 on.</summary>
    void settingStage7_village() => crackLayers(14);

    /// <summary>
    /// Uses six sprites in a row: first 0 takes 0 to 5, first 14 takes 14 to 19.
    /// </summary>
    void crackLayers(int first)
    {
        layer(first, 1f, 300f); layer(first + 1, 0.98f, 209f); layer(first + 2, 0.75f, 204f);
        layer(first + 3, 0.5f, 203f); layer(first + 4, 0.25f, 202f); layer(first + 5, 0f, 100f);
    }

    /// <summary>
    /// Null is a valid result: createTile then adds no effects and the layer itself still appears.
    /// </summary>
    List<BackgroundItemParticle>? fireswords()
    {
        var template = AssetManager.Instance?.LoadObject(FireswordKey);
        if (template == null)
        {
            Log.Warning("The scenery effect " + FireswordKey + " is missing; the knight's swords burn without it.");
            return null;
        }
        var list = new List<BackgroundItemParticle>(fireswordPositions.Length);
        foreach (var at in fireswordPositions) list.Add(new BackgroundItemParticle(template, at));
        return list;
    }

    /// <summary>
    /// A fade above 0 both turns fading on and gives the seconds of its cycle.
    /// </summary>
    void layer(int index, float movePercent, float zorder, bool top = false, float fade = 0f, List<BackgroundItemParticle>? particles = null)
    {
        var image = sprite(index);
        if (image == null) return;
        var action = fade > 0f ? ItemAction.ACTION_FADE : ItemAction.ACTION_NOT;
        addItem(new BackgroundItem(image, movePercent, zorder, top, action, fade, particles));
    }

    void scroll(int index, SubItem state, float depth, float speed, float lowest, float highest)
    {
        var image = sprite(index);
        // createScroll reads the array by position as speed, lowest, highest, and takes only the
        // depth from the vector, since the start x is random.
        if (image != null) addSubItem(new BackgroundSubItem(image, state, new[] { speed, lowest, highest }, new Vector3(0f, 0f, depth)));
    }

    /// <summary>The four lights hanging from the top of the view, from sprite <paramref name="first"/> on.</summary>
    void fourLights(int first)
    {
        for (int i = 0; i < lightX.Length; i++)
        {
            var image = sprite(first + i);
            if (image != null)
                addSubItem(new BackgroundSubItem(image, SubItem.SUB_LIGHT, new[] { lightSeconds[i] }, new Vector3(lightX[i], maxY, LightDepth)));
        }
    }

    /// <summary>A wheel of the crack stage, all turning about one point left of the view's centre.</summary>
    void wheel(int index, float depth, float speed)
    {
        var image = sprite(index);
        // inView takes the camera's y and z off this place but leaves x alone, so -2 is counted
        // from the camera's centre.
        if (image != null) addSubItem(new BackgroundSubItem(image, SubItem.SUB_ROTATE, new[] { speed }, new Vector3(-2f, 3f, depth)));
    }

    Sprite? sprite(int index)
    {
        var image = customLoadManager?.LoadSpriteBackground(index);
        // Counts a missing manager as well as an index without a sprite; settingBackgroundImages
        // reports the total once.
        if (image == null) missingSprites++;
        return image;
    }
}
