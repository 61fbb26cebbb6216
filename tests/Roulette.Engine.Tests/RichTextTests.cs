/*
 * Pins down how rich text markup becomes styled spans and plain text. Most tests pass a markup
 * string to RichText.Parse and compare the text, style, sprite or link of the spans that come
 * back. Others go through RichText.Plain, which keeps the visible text and drops the tags it
 * understood, or through RichText.Escape, whose result must read back as the literal input. One
 * test sets up a Label in a HeadlessHost to see the same rules through layout. The tests share no
 * state, so they can run in any order.
 */
namespace Roulette.Engine.Tests;

public class RichTextTests
{
    [Fact]
    public void A_win_amount_with_its_chip_icon_parses_into_one_unbreakable_white_group()
    {
        // The placeholder is filled before parsing, so the parser receives "1,250 " followed by
        // the sprite tag. The color and size tags are never closed and therefore stay in force up
        // to the end of the string.
        var text = string.Format("<color=white><size=25><nobr>{0} <sprite index=0></nobr>", "1,250");

        var spans = RichText.Parse(text);

        Assert.Equal(2, spans.Count);
        Assert.Equal(("1,250 ", Color.White, 25f, true), (spans[0].Text, spans[0].Color, spans[0].Size, spans[0].NoBreak));
        // A sprite chosen by index is named "#" plus the number, so index 0 gives "#0". It is a
        // span of its own but carries the style in force around it, including the no-break mark.
        Assert.Equal(("#0", Color.White, 25f, true), (spans[1].Sprite, spans[1].Color, spans[1].Size, spans[1].NoBreak));
    }

    /// <summary>
    /// Attribute values are accepted with or without quotes, and hex digits in either case:
    /// "#ffffffaa" must equal "#FFFFFFAA". Without a color attribute the tint is null, not white,
    /// so a missing tint can be told from a given one.
    /// </summary>
    [Theory]
    [InlineData("<sprite=\"chip\" name=\"chip\" color=#FFC200>", "chip", "#FFC200")]
    [InlineData("<sprite=\"tourchip\" name=\"chip\" color=#EF9209>", "tourchip", "#EF9209")]
    [InlineData("<sprite=\"vip\" name=\"vip\" color=#ffffffaa>", "vip", "#FFFFFFAA")]
    [InlineData("<sprite=\"chip\" name=\"chip\" color=\"#FFB400\">", "chip", "#FFB400")]
    [InlineData("<sprite name=\"ads\">", "ads", null)]
    [InlineData("<sprite index=3>", "#3", null)]
    public void Sprites_take_their_name_and_tint(string markup, string sprite, string? tint)
    {
        var span = Assert.Single(RichText.Parse(markup));

        Assert.Equal(sprite, span.Sprite);
        Assert.Equal(tint == null ? null : Color.Hex(tint), span.SpriteTint);
        Assert.Equal("", span.Text);
    }

    [Fact]
    public void A_sprite_after_text_ends_the_text_run()
    {
        // The format string puts {1} first, so the parsed text is "Max bet 5,000 " and then the
        // sprite. The space before the tag stays with the text span, and the sprite span has empty
        // text.
        var spans = RichText.Parse(string.Format("{1} {0} <sprite=\"chip\" name=\"chip\" color=#FFC200>", "5,000", "Max bet"));

        Assert.Equal(["Max bet 5,000 ", ""], spans.Select(s => s.Text));
        Assert.Equal("chip", spans[1].Sprite);
        Assert.False(spans[0].NoBreak);
    }

    [Theory]
    [InlineData("<alpha=#AA>Reward", 0xAA)]
    [InlineData("<alpha=#aa>Reward", 0xAA)]
    [InlineData("<alpha=#FF>Reward", 0xFF)]
    [InlineData("<alpha=#00>Reward", 0x00)]
    public void Alpha_tags_set_the_opacity_of_what_follows(string markup, int alpha)
    {
        var span = Assert.Single(RichText.Parse(markup));

        // The two hex digits are a byte scaled to 0..1: AA is 170, and 170 / 255 is about 0.66667.
        // Comparing to five decimals leaves room for float rounding.
        Assert.Equal(alpha / 255f, span.Alpha!.Value, 5);
        Assert.Equal("Reward", span.Text);
    }

    [Theory]
    [InlineData("<color=white>x", 255, 255, 255)]
    [InlineData("<color=#EF9209>x", 0xEF, 0x92, 0x09)]
    [InlineData("<color=\"#FFB400\">x", 0xFF, 0xB4, 0x00)]
    [InlineData("<color=red>x", 255, 0, 0)]
    public void Colours_are_named_or_hexadecimal(string markup, int r, int g, int b)
    {
        var span = Assert.Single(RichText.Parse(markup));

        Assert.Equal(new Color((byte)r, (byte)g, (byte)b), span.Color);
    }

    [Fact]
    public void Styles_nest_and_close_in_order()
    {
        // Closing the inner color must bring back #EF9209 for " y", not clear the colour, so open
        // styles have to be kept as a stack. The newline becomes a span with empty text and
        // LineBreak set, and the lone space between the closed color and the size tag is a span
        // because its style differs from both neighbours.
        var spans = RichText.Parse("<b>Name</b>\n<color=#EF9209>Rare <color=white>x</color> y</color> <size=12>small</size> big");

        Assert.Equal(
        [
            ("Name", true, (Color?)null, (float?)null, false),
            ("", false, null, null, true),
            ("Rare ", false, Color.Hex("#EF9209"), null, false),
            ("x", false, Color.White, null, false),
            (" y", false, Color.Hex("#EF9209"), null, false),
            (" ", false, null, null, false),
            ("small", false, null, 12f, false),
            (" big", false, null, null, false),
        ], spans.Select(s => (s.Text, s.Bold, s.Color, s.Size, s.LineBreak)));
    }

    [Fact]
    public void Uppercase_changes_only_the_text_inside_it()
    {
        // The uppercase tag closes before the size tag does, and " of 14" follows both, so its
        // lower-case letters show that the change ends with its own tag.
        var plain = RichText.Plain("<size=15><uppercase>Level 3</uppercase></size> of 14");

        Assert.Equal("LEVEL 3 of 14", plain);
    }

    [Fact]
    public void Links_mark_the_text_between_their_tags()
    {
        var spans = RichText.Parse("Read the <link=\"terms\">terms of use</link> first");

        Assert.Equal([null, "terms", null], spans.Select(s => s.Link));
        Assert.Equal("terms of use", spans[1].Text);
    }

    /// <summary>
    /// Text is kept in three situations: a tag name the parser does not know, such as i or foo, a
    /// bracket that forms no tag, and a known tag whose value cannot be read, such as size=big.
    /// Nothing the player typed may vanish in these cases.
    /// </summary>
    [Theory]
    [InlineData("a <i>b</i> c")]
    [InlineData("<foo=1>bar")]
    [InlineData("1 < 2 > 0")]
    [InlineData("x<y")]
    [InlineData("open <")]
    [InlineData("<color=nocolour>text")]
    [InlineData("<size=big>text")]
    public void Unknown_or_broken_tags_stay_as_written(string text)
    {
        Assert.Equal(text, RichText.Plain(text));
    }

    [Fact]
    public void Line_breaks_split_the_text()
    {
        var spans = RichText.Parse("first\nsecond\n\nfourth");

        // The input has three newlines, two of them adjacent. Each gives its own LineBreak span,
        // so the blank line is not collapsed, and Plain turns each one back into a newline.
        Assert.Equal(3, spans.Count(s => s.LineBreak));
        Assert.Equal("first\nsecond\n\nfourth", RichText.Plain("first\nsecond\n\nfourth"));
    }

    /// <summary>
    /// The third case contains a closing noparse tag. It has to come out as ordinary text and must
    /// not end the escaping early, or the b tag after it would take effect.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=red>Ann</color>")]
    [InlineData("</noparse> sneaky <b>")]
    [InlineData("a\nb")]
    [InlineData("")]
    public void Escaped_text_shows_markup_literally(string text)
    {
        var escaped = RichText.Escape(text);

        Assert.Equal(text, RichText.Plain(escaped));
        Assert.All(RichText.Parse(escaped), s => Assert.False(s.Bold));
        Assert.All(RichText.Parse(escaped), s => Assert.Null(s.Color));
    }

    [Fact]
    public void A_label_with_rich_text_off_shows_its_markup()
    {
        var host = new HeadlessHost();
        var label = host.World.CreateObject("Name").AddComponent<Label>();
        // The rectangle is much wider than the short name, so line wrapping plays no part in the
        // runs joined below.
        label.Rect.SizeDelta = new System.Numerics.Vector2(2000, 100);
        label.Text = "<b>Ann</b>";

        // Switched off after the text was assigned, so the setting must also apply to text the
        // label already holds.
        label.RichTextEnabled = false;

        Assert.Equal("<b>Ann</b>", label.PlainText);
        Assert.Equal("<b>Ann</b>", string.Concat(label.GetLayout().Runs.Select(r => r.Text)));
        Assert.All(label.GetLayout().Runs, r => Assert.False(r.Bold));
    }

    [Fact]
    public void Percent_sizes_are_relative_to_the_label_s_size()
    {
        // 50% of the base size 40 gives 20. The unfilled {0} is plain text to the parser, and the
        // newline puts "Win chance" in the last span.
        var spans = RichText.Parse("{0}%\n<size=50%>Win chance", baseSize: 40);

        Assert.Equal(20f, spans[^1].Size);
    }

    /// <summary>
    /// The space and line-height tags change layout only, so Plain drops them along with the
    /// sprite, while real spaces and newlines remain. Units vary on purpose: em, percent and a bare
    /// number must all be recognised, or the tag would show up as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFC200>{0}<sprite=\"tourchip\" name=\"chip\" color=#FFC200><space=13em>", "{0}")]
    [InlineData("<size=12> \n <line-height=60%><alpha=#AA>{1} / {3}", " \n {1} / {3}")]
    [InlineData("{3}<line-height=100%>\n<line-height=30>x", "{3}\nx")]
    public void Spacing_tags_are_applied_and_never_shown(string markup, string plain)
    {
        Assert.Equal(plain, RichText.Plain(markup));
    }
}
