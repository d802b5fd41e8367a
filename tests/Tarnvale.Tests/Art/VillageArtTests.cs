using Tarnvale.Content.Art;

namespace Tarnvale.Tests.Art;

public class VillageArtTests
{
    static Tarnvale.Engine.Rendering.Sprite Get(string key)
    {
        Assert.True(ArtCatalogue.TryGetSprite(key, out var s), $"missing {key}");
        return s;
    }

    [Fact]
    public void Every_portal_has_a_closed_and_an_open_picture_in_row_order()
    {
        var off = ArtCatalogue.GetList("Village/PortalOff");
        var on = ArtCatalogue.GetList("Village/PortalOn");
        Assert.Equal(8, off.Count);
        Assert.Equal(8, on.Count);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal($"Village/Portal/{i + 1}/off", off[i].Name);
            Assert.Equal($"Village/Portal/{i + 1}/on", on[i].Name);
            // The open picture replaces the closed one in place.
            Assert.Equal(off[i].WorldSize, on[i].WorldSize);
            Assert.NotEqual(ArtCatalogueTests.PixelsOf(off[i]), ArtCatalogueTests.PixelsOf(on[i]));
        }
    }

    [Theory]
    [InlineData("Village/Building/equipment")]
    [InlineData("Village/Building/pet")]
    [InlineData("Village/Building/box")]
    [InlineData("Village/portalHand")]
    [InlineData("Village/handBreak")]
    [InlineData("Village/openCircle")]
    [InlineData("Village/openBlack")]
    public void The_village_pictures_exist(string key) => Get(key);

    [Fact]
    public void A_villagers_head_and_body_share_one_frame_so_the_head_can_nod_in_place()
    {
        for (int i = 0; i < VillagePainter.Villagers; i++)
        {
            var head = Get($"Village/NPC/{i}/head");
            var body = Get($"Village/NPC/{i}/body");
            Assert.Equal(body.WorldSize, head.WorldSize);
            Assert.Equal(body.Pivot, head.Pivot);
        }
    }

    [Fact]
    public void The_crack_throws_several_kinds_of_stone() =>
        Assert.Equal(VillagePainter.CrackStones, ArtCatalogue.GetList("Village/CrackStones").Count);
}
