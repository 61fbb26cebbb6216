/*
 * Checks how TextLayout turns marked-up text into placed runs and sprites, using sizes that can be
 * worked out by hand. Lay supplies the defaults and the HalfEm metrics; tests then read the runs
 * directly or fold them into strings with Lines or TextLines. The y axis points up: Box spans -50
 * to 50 across and -100 to 100 in height, and a run's Top is its upper edge. The link test goes
 * through a Label in a HeadlessHost world instead, with the same metrics.
 */
using System.Numerics;

namespace Roulette.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide, so widths are easy to reckon.</summary>
    private sealed class HalfEm : ITextMetrics
    {
        /// <summary>
        /// Three characters at size 20 give 3 * 20 / 2 = 30. Bold is ignored, so it does not change
        /// a width.
        /// </summary>
        public float Measure(string text, float size, bool bold) => text.Length * size / 2;
    }

    private static readonly ITextMetrics Metrics = new HalfEm();

    // 20-unit text: 10 units a character, 10 characters per line of the 100-wide box.
    private static readonly Rect Box = new(-50, -100, 100, 200);

    /// <summary>
    /// The defaults give left-aligned, wrapped 20-unit text at the top of Box. Tests name just the
    /// settings they are about, so changing a default here shifts the numbers expected throughout
    /// the class.
    /// </summary>
    private static LaidOutText Lay(string text, Rect? rect = null, TextAlign align = TextAlign.Left, TextVAlign valign = TextVAlign.Top,
        float size = 20, float minSize = 0, bool wrap = true, Color? color = null, float lineSpacing = 1f) =>
        TextLayout.Layout(text, true, rect ?? Box, size, false, color ?? Color.White, align, valign, wrap, lineSpacing, minSize, Metrics);

    /// <summary>The laid-out lines top to bottom, text runs and [sprites] in reading order.</summary>
    private static List<string> Lines(LaidOutText layout)
    {
        // Sorting by Top first puts items of one line next to each other, so the loop needs to
        // compare an item with the current line alone.
        var items = layout.Runs.Select(r => (r.Top, r.X, Text: r.Text))
            .Concat(layout.Sprites.Select(s => (s.Top, s.X, Text: "[" + s.Sprite + "]")))
            .OrderByDescending(i => i.Top).ToList();
        var lines = new List<List<(float Top, float X, string Text)>>();
        foreach (var item in items)
        {
            if (lines.Count == 0 || lines[^1][0].Top - item.Top > 5) // sprites sit a little higher than text
            {
                lines.Add([]);
            }

            lines[^1].Add(item);
        }

        // Items are joined without a separator, so a space shows up here just when a run contains
        // it.
        return lines.Select(l => string.Concat(l.OrderBy(i => i.X).Select(i => i.Text))).ToList();
    }

    /// <summary>
    /// Groups by the exact Top, so it suits lines whose runs share one height. Runs are joined with
    /// a space, which gives "aaaa bbbb" whether the line is one run or a run per word.
    /// </summary>
    private static List<string> TextLines(LaidOutText layout) =>
        layout.Runs.GroupBy(r => r.Top).OrderByDescending(g => g.Key).Select(g => string.Join(" ", g.OrderBy(r => r.X).Select(r => r.Text))).ToList();

    /// <summary>
    /// At 10 units a character, "aaaa bbbb" takes 90 and adding " cccc" would make 140, so the line
    /// breaks. Ten letters fill the 100 exactly and still fit. Thirteen letters have no place to
    /// break and stay whole on a line of their own, sticking out of the box.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dd", new[] { "aaaa bbbb", "cccc dd" })]
    [InlineData("aaaaaaaaaa b", new[] { "aaaaaaaaaa", "b" })]
    [InlineData("aaaaaaaaaaaaa b", new[] { "aaaaaaaaaaaaa", "b" })]
    [InlineData("a b c d e f g h i j k l", new[] { "a b c d e", "f g h i j", "k l" })]
    [InlineData("one\ntwo three four five", new[] { "one", "two three", "four five" })]
    public void Words_wrap_inside_the_width(string text, string[] lines)
    {
        var layout = Lay(text);

        Assert.Equal(lines, TextLines(layout));
        // Words over 10 characters are left out because they cannot fit inside the box.
        foreach (var run in layout.Runs.Where(r => r.Text.Length <= 10))
        {
            Assert.InRange(run.X, Box.X, Box.X + Box.Width);
            Assert.InRange(run.X + Metrics.Measure(run.Text, run.Size, false), Box.X, Box.X + Box.Width + 0.01f);
        }
    }

    /// <summary>
    /// The 17 characters take 170 units, which would need two lines if wrapping were on.
    /// </summary>
    [Fact]
    public void Without_wrapping_everything_stays_on_one_line()
    {
        Assert.Single(TextLines(Lay("aaaa bbbb cccc dd", wrap: false)));
    }

    /// <summary>
    /// The whole text is 150 wide and may break only at the ordinary space after "Win:". The amount
    /// is 10 characters, exactly 100, so it fits on the second line in one piece.
    /// </summary>
    [Fact]
    public void A_no_break_space_keeps_an_amount_whole_and_is_drawn_as_a_space()
    {
        var layout = Lay("Win: 12\u00A0345\u00A0678");

        Assert.Equal(["Win:", "12 345 678"], Lines(layout));
        Assert.DoesNotContain(layout.Runs, r => r.Text.Contains('\u00A0'));
    }

    /// <summary>
    /// "aaaaaa 12" would take 90 and fit on the first line, so a break before the sprite is
    /// tempting. The nobr group forbids it and takes "12" down with the sprite.
    /// </summary>
    [Fact]
    public void A_no_break_group_moves_to_the_next_line_whole()
    {
        var layout = Lay("aaaaaa <nobr>12 <sprite=\"chip\" name=\"chip\"></nobr>");

        Assert.Equal(["aaaaaa", "12 [chip]"], Lines(layout));
    }

    /// <summary>
    /// "aaaaa ab" is 80 wide and would fit, but the colour change is no break point, and the full
    /// 12 characters need 120.
    /// </summary>
    [Fact]
    public void A_word_made_of_differently_styled_parts_never_breaks_inside()
    {
        var layout = Lay("aaaaa <color=red>ab</color>cdef");

        Assert.Equal(["aaaaa", "abcdef"], Lines(layout));
    }

    /// <summary>
    /// The text and its space use 90 units, leaving 10, which is too little for the sprite. Without
    /// a nobr group the space before it is a valid break.
    /// </summary>
    [Fact]
    public void A_sprite_after_a_space_may_move_to_the_next_line_alone()
    {
        var layout = Lay("aaaaaaaa <sprite=\"chip\" name=\"chip\">");

        Assert.Equal(["aaaaaaaa", "[chip]"], Lines(layout));
    }

    /// <summary>
    /// "abc" is 30 wide, leaving 70 free: none of it goes before the text on the left, 35 when
    /// centred (-50 + 35 = -15) and 70 on the right (20).
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, -50)]
    [InlineData(TextAlign.Center, -15)]
    [InlineData(TextAlign.Right, 20)]
    public void Lines_align_left_centre_or_right(TextAlign align, float x)
    {
        var run = Assert.Single(Lay("abc", align: align).Runs);

        Assert.Equal(x, run.X, 3);
    }

    /// <summary>
    /// If the spaces counted, the last visible character would end 10 units short of the right edge
    /// at 50.
    /// </summary>
    [Fact]
    public void Trailing_spaces_do_not_push_a_right_aligned_line()
    {
        var layout = Lay("12 % \n345 ", align: TextAlign.Right);

        Assert.All(layout.Runs.GroupBy(r => r.Top), line =>
        {
            var last = line.OrderBy(r => r.X).Last();
            Assert.Equal(Box.X + Box.Width, last.X + Metrics.Measure(last.Text, last.Size, false), 3);
        });
    }

    /// <summary>
    /// The two spaces are 20 units of indent, so "cd" starts at -30 and not at the left edge.
    /// </summary>
    [Fact]
    public void Spaces_after_a_hard_break_are_kept()
    {
        var layout = Lay("ab\n  cd");

        var cd = layout.Runs.Single(r => r.Text == "cd");
        Assert.Equal(Box.X + 20, cd.X, 3);
    }

    /// <summary>
    /// Two 20-unit lines make a block 40 high. Its top is at 100 for Top, at -100 + 40 = -60 for
    /// Bottom and at 0 + 20 = 20 for Middle.
    /// </summary>
    [Theory]
    [InlineData(TextVAlign.Top)]
    [InlineData(TextVAlign.Middle)]
    [InlineData(TextVAlign.Bottom)]
    public void Lines_sit_at_the_top_middle_or_bottom(TextVAlign valign)
    {
        var layout = Lay("one\ntwo", valign: valign);
        var top = layout.Runs.Max(r => r.Top);
        var bottom = layout.Runs.Min(r => r.Top - r.Size);

        var expectedTop = valign switch
        {
            TextVAlign.Top => Box.Y + Box.Height,
            TextVAlign.Bottom => Box.Y + 40,
            _ => Box.Y + Box.Height / 2 + 20,
        };
        Assert.Equal(expectedTop, top, 3);
        Assert.Equal(expectedTop - 40, bottom, 3);
    }

    /// <summary>
    /// At size 40 a character is 20 wide, so each word needs its own line and the five lines are
    /// 200 high against 50. At 20 there are still three lines, 60 high, so the size has to drop
    /// below that.
    /// </summary>
    [Fact]
    public void A_text_that_overflows_shrinks_until_it_fits()
    {
        var rect = new Rect(-50, -25, 100, 50);

        var layout = Lay("aaaa bbbb cccc dddd eeee", rect: rect, size: 40, minSize: 8);

        // Scale times the requested size is the size used. The upper limit of 39 proves that
        // shrinking took place.
        Assert.InRange(layout.Scale * 40, 8, 39);
        Assert.True(layout.Height <= rect.Height + 0.5f, $"height {layout.Height}");
        Assert.True(layout.Width <= rect.Width + 0.5f, $"width {layout.Width}");
    }

    /// <summary>
    /// Neither word can fit a 10 by 10 box at these sizes, so the minimum decides. For 36 and 20
    /// the scale must be 20 / 36, about 0.556; shrinking in fixed steps has to stop exactly there
    /// and not pass it.
    /// </summary>
    [Theory]
    [InlineData(36, 20)]
    [InlineData(40, 30)]
    [InlineData(30, 10)]
    [InlineData(25, 13)]
    public void A_text_that_cannot_fit_stops_shrinking_at_the_smallest_size(float size, float minSize)
    {
        var layout = Lay("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa bbbbbbbbbbbbbbbbbbbbbbbbbbbbb", rect: new Rect(-5, -5, 10, 10), size: size, minSize: minSize);

        Assert.Equal(minSize, layout.Scale * size, 3);
    }

    /// <summary>
    /// Shrinking is allowed down to 5, but "short" is 50 wide in a box of 100, so the scale stays
    /// exactly 1.
    /// </summary>
    [Fact]
    public void A_text_that_fits_keeps_its_size()
    {
        Assert.Equal(1f, Lay("short", minSize: 5).Scale);
    }

    /// <summary>
    /// A tag's alpha is multiplied by the label's: 0xAA is 170, and 170 * 128 / 255 gives 85; 0x80
    /// gives 64. Untagged text keeps 128, since applying the label's alpha twice would also turn
    /// that into 64.
    /// </summary>
    [Fact]
    public void Text_takes_the_label_s_alpha_once()
    {
        var color = new Color(200, 100, 50, 128);

        var plain = Assert.Single(Lay("abc", color: color).Runs);
        var tagged = Lay("<alpha=#AA>abc <color=#FF0000>red", color: color).Runs;
        var coloured = Lay("<color=#00FF0080>abc", color: color).Runs.Single();

        Assert.Equal(color, plain.Color);
        Assert.All(tagged, r => Assert.Equal((byte)(0xAA * 128 / 255), r.Color.A));
        Assert.Equal(new Color(0, 255, 0, 64), coloured.Color);
    }

    /// <summary>
    /// The tint's colour comes from the tag, or is white without one, while the alpha of 100 comes
    /// from the label in both cases.
    /// </summary>
    [Fact]
    public void Tinted_sprites_fade_with_their_label()
    {
        var layout = Lay("5 <sprite=\"chip\" name=\"chip\" color=#FFC200> <sprite=\"vip\" name=\"vip\">", color: Color.White.WithAlpha(100));

        Assert.Equal([new Color(255, 194, 0, 100), new Color(255, 255, 255, 100)], layout.Sprites.Select(s => s.Tint));
    }

    /// <summary>
    /// The first line ends in 20-unit text, yet its 40-unit word sets the height, so "next" starts
    /// at 100 - 40 = 60.
    /// </summary>
    [Fact]
    public void A_line_is_as_tall_as_its_largest_text()
    {
        var layout = Lay("<size=40>BIG</size> s\nnext");

        var next = layout.Runs.Single(r => r.Text == "next");
        Assert.Equal(Box.Y + Box.Height - 40, next.Top, 3);
    }

    [Fact]
    public void Percent_sizes_follow_the_label_s_size()
    {
        var layout = Lay("12%\n<size=50%>chance", size: 40);

        Assert.Equal(20f, layout.Runs.Single(r => r.Text == "chance").Size);
    }

    /// <summary>
    /// One em is the font size, so 2em is 40, added after the 20 units of "ab".
    /// </summary>
    [Fact]
    public void A_space_tag_leaves_a_gap_of_its_width()
    {
        var layout = Lay("ab<space=2em>cd", rect: new Rect(-500, -100, 1000, 200));

        var ab = layout.Runs.Single(r => r.Text == "ab");
        var cd = layout.Runs.Single(r => r.Text == "cd");
        Assert.Equal(ab.X + 20 + 40, cd.X, 3);
    }

    /// <summary>
    /// Half of the usual 20-unit distance is 10. The runs come in reading order, so index 0 is the
    /// upper line.
    /// </summary>
    [Fact]
    public void A_line_height_tag_changes_the_distance_to_the_next_line()
    {
        var normal = Lay("a\nb").Runs;
        var tight = Lay("<line-height=50%>a\nb").Runs;

        var normalGap = normal[0].Top - normal[1].Top;
        var tightGap = tight[0].Top - tight[1].Top;
        Assert.Equal(20f, normalGap, 3);
        Assert.Equal(10f, tightGap, 3);
    }

    /// <summary>
    /// The label is 400 wide and centred on (100, 200), so its left edge is local x -200. Points
    /// are given as the centre plus a local offset: -140 and -70 fall in the link, -180 in "Read"
    /// and -30 after the link. The last point has the right x but lies 30 above the centre, outside
    /// the label's half height of 20.
    /// </summary>
    [Fact]
    public void A_link_box_is_hit_where_its_words_are_drawn()
    {
        var host = new HeadlessHost();
        // The metrics must be the fixed ones, or the character positions below would not hold.
        host.World.TextMetrics = Metrics;
        var go = host.World.CreateObject("Terms");
        go.Rect.SizeDelta = new Vector2(400, 40);
        go.Rect.AnchoredPosition = new Vector2(100, 200);
        var label = go.AddComponent<Label>();
        label.FontSize = 20;
        label.Align = TextAlign.Left;
        label.Text = "Read <link=\"terms\">the terms</link> now";

        // "Read " covers local x -200..-150, "the terms" -150..-60.
        Assert.Equal("terms", label.LinkAt(new Vector2(100 - 140, 200)));
        Assert.Equal("terms", label.LinkAt(new Vector2(100 - 70, 200 + 5)));
        Assert.Null(label.LinkAt(new Vector2(100 - 180, 200)));
        Assert.Null(label.LinkAt(new Vector2(100 - 30, 200)));
        Assert.Null(label.LinkAt(new Vector2(100 - 140, 200 + 30)));
    }

    /// <summary>
    /// The longer line gives the width, 6 * 10 = 60, and two lines of 20 give the height.
    /// </summary>
    [Fact]
    public void Measuring_gives_the_width_and_height_of_the_text()
    {
        var size = TextLayout.Measure("abc\nabcdef", 20, false, Metrics);

        Assert.Equal(new Vector2(60, 40), size);
    }
}
