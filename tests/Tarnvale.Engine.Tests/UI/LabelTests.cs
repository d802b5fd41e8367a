/*
 * Checks how a Label is measured, broken into lines, aligned, scaled and coloured into text runs.
 * The tests set properties on a label under a canvas, run a UI pass into a RecordingSink and
 * compare the runs, whose TopLeft is in screen pixels with y upwards. A sink keeps what earlier
 * passes added, so it is cleared between passes where the later runs alone matter. TextMetrics
 * holds its font and measurer statically, so a test that replaces one undoes that in a finally
 * block; otherwise later tests would measure with it.
 */
using System.Numerics;
using Tarnvale.Engine.Core;
using Tarnvale.Engine.Hosting;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Tarnvale.Engine.Tests.Rendering;

namespace Tarnvale.Engine.Tests.UI;

public class LabelTests
{
    // The headless measurer gives 0.55 × font size per character and the font size as height: "abcd" at 20 is 44 × 20.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.UpperCenter, 78f, 100f)]
    [InlineData(TextAnchor.UpperRight, 156f, 100f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 60f)]
    [InlineData(TextAnchor.MiddleCenter, 78f, 60f)]
    [InlineData(TextAnchor.MiddleRight, 156f, 60f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 20f)]
    [InlineData(TextAnchor.LowerCenter, 78f, 20f)]
    [InlineData(TextAnchor.LowerRight, 156f, 20f)]
    public void Alignment_places_the_measured_text_in_the_rect(TextAnchor alignment, float left, float top)
    {
        using var world = new TestWorld();
        var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 200, 100).AddComponent<Label>();
        label.Text = "abcd";
        label.FontSize = 20;
        label.Alignment = alignment;
        var sink = RecordingSink.OfUi();
        var run = Assert.Single(sink.Texts);
        Assert.Equal("abcd", run.Text);
        // The free width is 200 - 44 = 156, and a centred text takes half of it, 78. The expected
        // top is the upper edge of the text: 100 at the top, (100 + 20) / 2 = 60 in the middle and
        // 20 at the bottom.
        Assert.Equal(left, run.TopLeft.X, 3);
        Assert.Equal(top, run.TopLeft.Y, 3);
        Assert.Equal(20f, run.FontSize);
    }

    // "abcd efgh ij" is 132 wide at 20; in a rect 100 wide "abcd efgh" (99) fits and "ij" goes to the next line.
    [Theory]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 100f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 70f)]
    [InlineData(TextAnchor.LowerRight, 1f, 40f)]
    public void A_wrapped_text_breaks_at_spaces_into_lines_that_fit_each_placed_by_the_alignment(TextAnchor alignment, float across, float top)
    {
        using var world = new TestWorld();
        var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 100, 100).AddComponent<Label>();
        label.Text = "abcd efgh ij";
        label.FontSize = 20;
        label.Alignment = alignment;
        label.Wrap = true;
        var sink = RecordingSink.OfUi();

        Assert.Equal(["abcd efgh", "ij"], sink.Texts.Select(t => t.Text));
        // Each line is aligned by its own width: when centred, the first starts at 0.5 and the
        // second at 39.
        Assert.Equal((100f - 99f) * across, sink.Texts[0].TopLeft.X, 3);
        Assert.Equal((100f - 22f) * across, sink.Texts[1].TopLeft.X, 3);
        // Vertically the two lines count as one block 40 high, so its top is at 100 for the upper
        // edge, 50 + 20 = 70 for the middle and 40 for the bottom.
        Assert.Equal(top, sink.Texts[0].TopLeft.Y, 3);
        Assert.Equal(top - 20f, sink.Texts[1].TopLeft.Y, 3);
        // Wrapping affects the runs alone; the text that was set must not gain line breaks.
        Assert.Equal("abcd efgh ij", label.Text);

        label.Wrap = false;
        sink.Texts.Clear();
        UiPass.Emit(sink);
        Assert.Equal("abcd efgh ij", Assert.Single(sink.Texts).Text);
    }

    // Paragraphs: a line break always breaks, two make an empty line, and each paragraph wraps on its own.
    [Fact]
    public void A_wrapped_text_also_breaks_at_its_line_breaks_and_measures_as_many_lines()
    {
        using var world = new TestWorld();
        var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 100, 100).AddComponent<Label>();
        label.Text = "ab\n\nabcd efgh ij";
        label.FontSize = 20;
        label.Alignment = TextAnchor.UpperLeft;
        label.Wrap = true;
        var sink = RecordingSink.OfUi();

        Assert.Equal(["ab", "", "abcd efgh", "ij"], sink.Texts.Select(t => t.Text));
        Assert.Equal([100f, 80f, 60f, 40f], sink.Texts.Select(t => t.TopLeft.Y));
        // The width is that of the longest line, 9 × 11 = 99, and the height counts the empty line
        // too: 4 × 20 = 80.
        Assert.Equal(new Vector2(99f, 80f), label.PreferredSizeWithin(100f));
        // This label belongs to no game object, so measuring must work without a canvas or a rect.
        Assert.Equal(new Vector2(22f, 20f), new Label { Text = "ij", FontSize = 20 }.PreferredSizeWithin(100f));
    }

    [Fact]
    public void The_font_grows_with_the_canvas_scale_and_the_elements_scale()
    {
        // The host is built directly to choose the screen size. At 2560 × 1440 one canvas unit is
        // two pixels.
        using var host = new GameHost(new HeadlessPlatform(2560, 1440));
        var label = Ui.Rect(Ui.Canvas(), "text", 10, 10, 200, 100).AddComponent<Label>();
        label.Text = "+12";
        label.FontSize = 20;
        label.Alignment = TextAnchor.UpperLeft;
        label.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var sink = RecordingSink.OfUi();
        var run = Assert.Single(sink.Texts);
        // 20 × 2 for the canvas × 1.5 for the element gives 60.
        Assert.Equal(60f, run.FontSize, 3);
        // The scale acts about the pivot, the rect's lower left corner at (20, 20), so the top
        // rises to 320.
        Assert.Equal(new Vector2(20, 20 + 100 * 1.5f * 2), run.TopLeft);
    }

    [Fact]
    public void The_shadow_and_the_outline_go_with_the_text_in_one_run_and_fade_with_the_label()
    {
        using var host = new GameHost(new HeadlessPlatform(2560, 1440));
        var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 200, 100).AddComponent<Label>();
        label.Text = "+7";
        label.Alignment = TextAnchor.UpperLeft;
        label.Color = Color.White.WithAlpha(0.5f);
        label.Shadow = Color.Black.WithAlpha(0.8f);
        label.Outline = Color.Black;
        var sink = RecordingSink.OfUi();

        var run = Assert.Single(sink.Texts);
        // The label's own alpha multiplies that of its shadow and outline: 0.8 × 0.5 = 0.4 and 1 ×
        // 0.5 = 0.5.
        Assert.Equal(0.4f, run.Shadow.a, 3);
        Assert.Equal(0.5f, run.Outline.a, 3);
        Assert.Equal(0.5f, run.Color.a, 3);

        label.Shadow = label.Outline = Color.Clear;
        sink.Texts.Clear();
        UiPass.Emit(sink);
        Assert.Equal(0f, Assert.Single(sink.Texts).Shadow.a);
    }

    [Fact]
    public void With_a_font_given_a_label_is_laid_out_by_the_font_and_draws_in_it()
    {
        using var world = new TestWorld();
        var font = FontFixture.Font();
        TextMetrics.Font = font;
        try
        {
            var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 200, 100).AddComponent<Label>();
            label.Text = "ab";
            label.FontSize = 22;
            label.Alignment = TextAnchor.MiddleRight;
            var run = Assert.Single(RecordingSink.OfUi().Texts);
            Assert.Same(font, run.Font);
            // 22 is drawn as the small face at 2×: "ab" is 18 × 20 screen pixels.
            Assert.Equal(new Vector2(200 - 18, 50 + 10), run.TopLeft);
            // The preferred size reports the 20 that the face takes up, not the 22 that was asked
            // for.
            Assert.Equal(new Vector2(18, 20), label.PreferredSize);
        }
        finally { TextMetrics.Font = null; }
    }

    [Fact]
    public void An_empty_or_squashed_label_draws_nothing()
    {
        using var world = new TestWorld();
        var label = Ui.Rect(Ui.Canvas(), "text", 0, 0, 200, 100).AddComponent<Label>();
        // This pass sees the label before it has a text, and the next one sees it at zero scale.
        // The sink is not cleared between them, so the check at the end covers both.
        var sink = RecordingSink.OfUi();
        label.Text = "60";
        label.Transform.LocalScale = Vector3.Zero;
        UiPass.Emit(sink);
        Assert.Empty(sink.Texts);
    }
}

public class LabelMeasuringTests
{
    /// <summary>
    /// Counts the calls that reach the measurer, so a test can tell a kept measurement from a new
    /// one.
    /// </summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;
        public Vector2 Measure(string text, float fontSize)
        {
            Calls++;
            return new Vector2(text.Length * fontSize * 0.5f, fontSize);
        }
    }

    [Fact]
    public void A_still_label_is_measured_once_and_again_when_its_text_or_size_changes()
    {
        using var world = new TestWorld();
        var measurer = new CountingMeasurer();
        var previous = TextMetrics.Measurer;
        TextMetrics.Measurer = measurer;
        try
        {
            var label = Ui.Rect(Ui.Canvas(), "timer", 0, 0, 200, 100).AddComponent<Label>();
            label.Text = "60";
            var sink = new RecordingSink();
            for (int i = 0; i < 5; i++) UiPass.Emit(sink);
            // Five passes over an unchanged label share the measurement of the first.
            Assert.Equal(1, measurer.Calls);
            // "59" has as many characters as "60" and measures the same here, yet the changed text
            // needs a new call, the second. The doubled scale below changes the size at which the
            // text is drawn and leads to the third.
            label.Text = "59";
            UiPass.Emit(sink);
            label.Transform.LocalScale = new Vector3(2, 2, 1);
            UiPass.Emit(sink);
            Assert.Equal(3, measurer.Calls);
        }
        finally { TextMetrics.Measurer = previous; }
    }
}
