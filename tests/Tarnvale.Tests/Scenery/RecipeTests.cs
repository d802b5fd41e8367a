/*
 * Compares each stage's recipe, the lists of layers and extra pieces that settingBackgroundImages
 * fills, with a compact text form. Recipe fills the lists without placing anything, and Layers and
 * Pieces turn them into one string, so a difference shows up as readable text. The last test
 * builds a stage with too few sprites to see what is left out. Sprites are named by their index in
 * the scene's list, so the leading number of each entry is the sprite it uses.
 */
using System.Globalization;
using Tarnvale.Engine.Core;
using Tarnvale.Scenery;
using Tarnvale.Stage;

namespace Tarnvale.Tests.Scenery;

/// <summary>Every stage's recipe as its table reads; the test view's top edge is at h = 7.5 and the ground at g = -2.5.</summary>
public class RecipeTests
{
    const float Ground = -2.5f;

    /// <summary>
    /// The ground height reaches the recipe only through the controller, and the camera supplies
    /// the view's top edge. Those two values give the heights in the expected texts.
    /// </summary>
    static GameBackground Recipe(SceneryWorld world, int stage)
    {
        // An inactive controller only lends its ground height.
        var holder = new GameObject("GameScene");
        // Switched off before the controller is added, so GameScene is inactive from the moment it
        // exists.
        holder.SetActive(false);
        var controller = holder.AddComponent<GameScene>();
        controller.startHeight = Ground;
        world.Background.settingBackgroundImages(stage, controller, world.Camera);
        return world.Background;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on machines set to a comma, and three decimals
    /// hide float noise such as 0.66 * 7.5 not being exactly 4.95.
    /// </summary>
    static string N(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes sprite:share/depth and then any extras, so "3:0.4/203 top" is sprite 3 moving at 0.4
    /// of the camera's x, at depth 203, hung from the top edge.
    /// </summary>
    static string Layers(GameBackground background) => string.Join(" ", background.listBackgroundItems.ConvertAll(item =>
        item.image.Name + ":" + N(item.movePercent) + "/" + N(item.zorder)
        + (item.top ? " top" : "")
        + (item.action == ItemAction.ACTION_FADE ? " fade " + N(item.actionSubData) : "")
        + (item.listParticles != null ? " particles " + item.listParticles.Count : "")));

    /// <summary>
    /// Writes sprite:state(x,y,z)[data]. The data depends on the state: speed, lowest and highest
    /// height for a cloud, pulse seconds for a light, turning speed for a wheel.
    /// </summary>
    static string Pieces(GameBackground background) => string.Join(" ", background.listBackgroundSubItems.ConvertAll(piece =>
        piece.image.Name + ":" + piece.state + "(" + N(piece.position.X) + "," + N(piece.position.Y) + "," + N(piece.position.Z) + ")["
        + string.Join(";", Array.ConvertAll(piece.supData, N)) + "]"));

    /// <summary>
    /// Stage -1 has its own recipe, which starts at sprite 14. Stages 9 and -2 have none and must
    /// give empty lists instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "0:1/300 1:0.95/205 2:0.75/204 3:0.35/203 4:0/202 5:0/100")]
    [InlineData(1, "0:1/300 1:0.75/205 2:0.5/204 3:0.4/203 top 4:0/202 5:0.25/202 top 6:0/100")]
    [InlineData(2, "0:1/300 1:0.8/206 2:0.75/205 top 3:0.75/205 4:0.5/204 5:0.25/203 6:0/202 7:0/202 top 8:0/100")]
    [InlineData(3, "0:1/300 1:0.75/206 2:0.5/205 3:0.25/204 4:0.75/203 5:0.5/202 6:0/100")]
    [InlineData(4, "0:1/300 1:0.8/207 2:0.75/206 3:0.5/205 4:0.4/203 5:0/202 top 6:0.25/201 7:0/200 8:0/100")]
    [InlineData(5, "0:1/300 1:0.75/205 2:0.5/204 3:0.4/203 top 4:0/202 5:0.25/202 top 6:0/202 7:0/100")]
    [InlineData(6, "0:1/300 1:0.98/209 fade 3.5 2:0.96/208 3:0.85/207 4:0.6/206 5:0.5/205 6:0.4/204 7:0.4/203 fade 1 8:0/202 9:0/201 10:0/100")]
    [InlineData(7, "0:1/300 1:0.98/209 2:0.75/204 3:0.5/203 4:0.25/202 5:0/100")]
    [InlineData(8, "0:0.75/300 1:0.75/209 particles 2 2:0.55/204 top 3:0.5/202 4:1/201 5:1/201 top 6:0/100")]
    [InlineData(-1, "14:1/300 15:0.98/209 16:0.75/204 17:0.5/203 18:0.25/202 19:0/100")]
    [InlineData(9, "")]
    [InlineData(-2, "")]
    public void Each_stage_has_its_layers(int stage, string layers)
    {
        using var world = new SceneryWorld();
        Assert.Equal(layers, Layers(Recipe(world, stage)));
    }

    /// <summary>
    /// A held cloud at speed 0.5, between 0.66 of the top edge (0.66 * 7.5 = 4.95) and the edge
    /// itself. Its x and y are 0 here because they are drawn only when the pieces are created.
    /// </summary>
    const string Hold0 = "SUB_SCROLL_HOLD(0,0,250)[0.5;4.95;7.5]";
    /// <summary>
    /// The stages with lights share these four places and pulse times and differ only in the first
    /// sprite's index.
    /// </summary>
    static string Lights(int first) =>
        $"{first}:SUB_LIGHT(-3.58,7.5,150)[3] {first + 1}:SUB_LIGHT(-2.52,7.5,150)[22] {first + 2}:SUB_LIGHT(0.02,7.5,150)[5] {first + 3}:SUB_LIGHT(0.59,7.5,150)[3.5]";

    /// <summary>
    /// Heights follow from the view and the ground: stage 4's clouds lie between 0.56 and 0.9 of
    /// 7.5, which is 4.2 to 6.75, and stage 3's first two in a band of 0.01 from the ground at
    /// -2.5.
    /// </summary>
    public static TheoryData<int, string> PieceCases => new()
    {
        { 0, $"6:{Hold0} 7:{Hold0} 8:{Hold0} 9:{Hold0} " + Lights(10) },
        { 1, Lights(7) },
        { 2, Lights(9) },
        { 3, "7:SUB_SCROLL(0,0,199)[0.5;-2.5;-2.49] 8:SUB_SCROLL(0,0,200)[0.2;-2.5;-2.49] "
            + "9:SUB_SCROLL(0,0,201)[0.3;0.4;0.5] 10:SUB_SCROLL(0,0,202)[0.4;0.4;0.5] " + Lights(11) },
        { 4, "9:SUB_SCROLL_HOLD(0,0,204)[0.4;4.2;6.75] 10:SUB_SCROLL_HOLD(0,0,204)[0.3;4.2;6.75] " + Lights(11) },
        { 5, Lights(8) },
        { 6, $"11:{Hold0} 12:{Hold0} 13:{Hold0} 14:{Hold0}" },
        { 7, "6:SUB_ROTATE(-2,3,208)[20] 7:SUB_ROTATE(-2,3,207)[10] 8:SUB_ROTATE(-2,3,206)[0] 9:SUB_ROTATE(-2,3,206)[0]" },
        { 8, "" },
        { -1, "" },
    };

    [Theory]
    [MemberData(nameof(PieceCases))]
    public void Each_stage_has_its_extra_pieces(int stage, string pieces)
    {
        using var world = new SceneryWorld();
        Assert.Equal(pieces, Pieces(Recipe(world, stage)));
    }

    [Fact]
    public void The_knight_stages_swords_burn_at_their_two_places()
    {
        using var world = new SceneryWorld();
        var swords = Recipe(world, 8).listBackgroundItems[1].listParticles!;
        Assert.All(swords, p => Assert.Equal("firesword", p.obj.Name));
        Assert.Equal(new[] { new System.Numerics.Vector3(-1.33f, 3.54f, -1f), new(1.92f, 3.54f, -1f) }, swords.ConvertAll(p => p.position));
    }

    /// <summary>
    /// Stage 3 uses sprites 0 to 6 for layers, 7 to 10 for clouds and 11 to 14 for lights. Twelve
    /// sprites end at index 11, which leaves 7 layers, 4 clouds and 1 light. However many entries
    /// are dropped, there is one warning: with 3 sprites, 4 layers and 8 pieces go.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]   // a scene without background sprites shows none
    [InlineData(3, 3, 0, 1)]   // layers 0 to 2 of 7; no piece
    [InlineData(12, 7, 5, 1)]  // all layers, the first clouds, the first light
    [InlineData(15, 7, 8, 0)]
    public void A_sprite_beyond_the_scenes_list_leaves_its_layer_or_piece_out_and_is_logged_once(int sprites, int layers, int pieces, int warnings)
    {
        using var world = new SceneryWorld(spriteCount: sprites);
        // Has to be listening before the build, which is when the warning is written.
        using var log = new LogRecorder();
        world.Build(3);

        Assert.Equal(layers, world.Background.listBackgroundItems.Count);
        Assert.Equal(pieces, world.Background.listBackgroundSubItems.Count);
        Assert.Equal(warnings, log.Lines.FindAll(l => l.Level == LogLevel.Warning && l.Text.Contains("scenery of stage 3")).Count);
        // Half a second of frames shows that the shortened scenery also runs without throwing.
        world.Step(30);
    }
}
