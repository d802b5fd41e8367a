/*
 * Checks how SpriteText lays out a string as one quad per drawn glyph: centring, line spacing,
 * partial reveal and characters the font lacks. Text builds an object at (10, 20) with the
 * three-letter font, and RecordingSink.Draw returns the quads in text order. Positions follow from
 * the whole string, so hiding or missing glyphs must not move the others.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests.Rendering;

public class SpriteTextTests
{
    /// <summary>A font of 'A' to 'C', each glyph 1 × 2 units, 1.5 units apart, lines 3 units apart.</summary>
    static SpriteFont Font() => new(
        [TestSprites.Named("A", 4, 8), TestSprites.Named("B", 4, 8), TestSprites.Named("C", 4, 8)], 'A', 1.5f, 3f);

    static SpriteText Text(string text, int visible = int.MaxValue)
    {
        var obj = new GameObject("text");
        obj.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var t = obj.AddComponent<SpriteText>();
        t.Font = Font();
        t.Text = text;
        t.VisibleCount = visible;
        return t;
    }

    [Fact]
    public void Each_line_is_centred_on_the_object_and_the_block_hangs_from_its_top()
    {
        using var world = new TestWorld();
        var quads = RecordingSink.Draw(Text("AB\nC"));
        Assert.Equal(["A", "B", "C"], quads.Select(q => q.Texture.Name));
        // "AB" is 3 units wide: it starts 1.5 left of the centre; "C" alone starts 0.75 left of it, one line lower.
        Assert.Equal(new Vector2(8.5f, 20f), quads[0].TopLeft);
        // Each character takes a full 1.5 step, the last one included, which is why "AB" measures
        // 3. B starts one step after A, at 8.5 + 1.5 = 10.
        Assert.Equal(new Vector2(10f, 20f), quads[1].TopLeft);
        Assert.Equal(new Vector2(9.25f, 17f), quads[2].TopLeft);
        Assert.Equal(new Vector2(10.25f, 15f), quads[2].BottomRight);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "A")]
    [InlineData(3, "AB")]
    [InlineData(99, "ABC")]
    public void Shown_characters_keep_the_places_of_the_whole_text(int visible, string drawn)
    {
        using var world = new TestWorld();
        var whole = RecordingSink.Draw(Text("A BC"));
        // The count includes spaces: 3 covers "A", the space and "B", yet gives only two quads. A
        // count beyond the text's length shows everything.
        var part = RecordingSink.Draw(Text("A BC", visible));
        Assert.Equal(drawn, string.Concat(part.Select(q => q.Texture.Name)));
        // If the line were centred on its shown part alone, the letters would shift as more of
        // them appeared.
        for (int i = 0; i < part.Count; i++) Assert.Equal(whole[i].TopLeft, part[i].TopLeft);
    }

    [Fact]
    public void Lower_case_falls_back_to_capitals_and_unknown_characters_leave_a_gap()
    {
        using var world = new TestWorld();
        var quads = RecordingSink.Draw(Text("a?c"));
        Assert.Equal(["A", "C"], quads.Select(q => q.Texture.Name));
        // The "?" draws nothing but still takes its step, so c stands two steps of 1.5 from a.
        Assert.Equal(3f, quads[1].TopLeft.X - quads[0].TopLeft.X);
        // The longest line gives the width, 3 × 1.5 = 4.5, and two lines of 3 give the height.
        Assert.Equal(new Vector2(4.5f, 6f), SpriteText.MeasureOf("abc\nab", Font()));
    }
}
