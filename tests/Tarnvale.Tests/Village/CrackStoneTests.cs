/*
 * Steps a hand-built stone through ten seconds of throws beside a crack, then checks that it
 * finishes its last throw, fades out and can be put away.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;
using Tarnvale.Village;

namespace Tarnvale.Tests.Village;

public class CrackStoneTests
{
    /// <summary>
    /// Wires the renderer and one small picture by hand and leaves the object inactive, so that
    /// onAction has to switch it on.
    /// </summary>
    static CrackStone Stone()
    {
        var obj = new GameObject("CrackStone");
        var stone = obj.AddComponent<CrackStone>();
        stone.render = obj.AddComponent<SpriteRenderer>();
        stone.listStoneImages.Add(Sprite.FromTexture(new Texture("stone", 4, 4), new Vector2(0.5f, 0.5f), 4));
        obj.SetActive(false);
        return stone;
    }

    [Fact]
    public void A_stone_is_thrown_again_and_again_beside_the_crack_until_told_to_stop_after_its_throw()
    {
        using var world = new GameWorld();
        var stone = Stone();
        // With X at 88, a visible stone has to stay between 81 and 95.
        var crack = new Vector3(88f, -1.03f, 10f);
        stone.onAction(crack);
        Assert.True(stone.GameObject.ActiveSelf);
        var seen = new HashSet<float>();
        for (int frame = 0; frame < 600; frame++)
        {
            world.Step();
            var p = stone.Transform.Position;
            // An alpha of 0 means the stone is not being shown, so its position does not count.
            if (stone.render!.Color.a == 0f) continue;
            // Up to 3 beside the crack, then up to 4 further away on the same side.
            Assert.InRange(p.X, crack.X - 7f, crack.X + 7f);
            // Rounded to a tenth, so tiny moves do not pass as separate places.
            seen.Add(MathF.Round(p.X, 1));
        }
        Assert.True(seen.Count > 20, "the stone should fly along many places");
        // Does not cut the throw short: the stone may take up to 240 more steps to land and turn
        // transparent.
        stone.offAction();
        Assert.True(world.Host.StepUntil(() => !stone.isThrowing(), 240));
        Assert.Equal(0f, stone.render!.Color.a);
        // Fading leaves the object active; this call is what deactivates it.
        stone.endedObject();
        Assert.False(stone.GameObject.ActiveSelf);
    }
}
