/*
 * Tests label text from markup to drawn vertices: which tags are consumed, how styles nest, where
 * lines break, how text shrinks and how the typewriter reveals it. Most tests read Layout.Letters,
 * where each letter carries its source character, style, size and line. The typewriter test
 * compares vertices from Drawn instead, since revealing changes what is drawn.
 */
namespace Tidehaven.Host.Tests;

public class TextTests : UITest
{
    /// <summary>
    /// A tag with an unknown name, an unknown colour or no value prints as typed, as does a lone
    /// less-than sign. A closing tag with nothing open vanishes, and a sprite tag leaves one
    /// placeholder letter, U+FFFC.
    /// </summary>
    [Theory]
    [InlineData("<color=red>a<size=60>b</size></color>c", "abc")]
    [InlineData("< 1min", "< 1min")]
    [InlineData("a <wave>b</wave> <color=mauve>c <> <size=>", "a <wave>b</wave> <color=mauve>c <> <size=>")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("</color><shake>open", "open")]
    [InlineData("<#FF8000FF><align=right><mspace=1em><pos=50%><voffset=4>x</voffset></pos></mspace></align></color>", "x")]
    [InlineData("<sprite name=\"Coin\" color=#FFFFFFFF>5", "\uFFFC5")]
    public void Known_tags_vanish_and_anything_else_prints(string text, string shown) =>
        Assert.Equal(shown, string.Concat(Text(text).Layout.Letters.ToArray().Select(letter => letter.Source.Letter)));

    [Fact]
    public void Tags_nest_cross_line_breaks_and_close_out_of_order()
    {
        var letters = Text("<color=#FF000080>a<size=80><color=#00FF00FF>b\nc</color>d</color>e</size>f").Layout.Letters.ToArray()
            .Where(letter => letter.Source.Letter != '\n').ToArray();
        Color? red = new Color(1, 0, 0, 128 / 255f), green = Color.Green;
        // The second closing tag ends red while the size tag is still open, so e has no colour but
        // stays at 80, and only f returns to 40.
        Assert.Equal([red, green, green, red, null, null], letters.Select(letter => letter.Source.Style.Color));
        Assert.Equal([40f, 80, 80, 80, 80, 40], letters.Select(letter => letter.Size));
        Assert.Equal([0, 0, 1, 1, 1, 1], letters.Select(letter => letter.Line));
    }

    /// <summary>
    /// A bar marks each line change. The space or newline that ends a line stays on it, so the
    /// empty middle line holds just its own newline.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two |three")]
    [InlineData("mmmmmmmm", "mmmmm|mmm")]
    [InlineData("a\n\nb", "a\n|\n|b")]
    public void Lines_break_after_spaces_and_inside_a_word_only_when_they_must(string text, string lines)
    {
        var label = Text(text);
        label.Wraps = true;
        var broken = label.Layout.Letters.ToArray().GroupBy(letter => letter.Line)
            .Select(line => string.Concat(line.Select(l => l.Source.Letter)));
        Assert.Equal(lines, string.Join('|', broken));
    }

    [Fact]
    public void Long_text_shrinks_to_fit_but_not_below_its_minimum()
    {
        var label = Text("Lighthouses");
        Assert.True(label.Overflows);
        label.MinFontSize = 28;
        Assert.False(label.Overflows);

        label.Text = "Lighthouse keeper's cottage";
        Assert.True(label.Overflows);
        // The longer text stops shrinking at the minimum of 28 and overflows from there.
        Assert.Equal(28, label.Layout.Letters[0].Size, 0.01f);
    }

    [Fact]
    public void Typewriter_reveals_letters_in_game_time_without_moving_them_or_counting_tags()
    {
        var label = Text("");
        var typewriter = label.Object.AddComponent<Typewriter>(added => added.LettersPerSecond = 10);
        typewriter.Show("<color=red>Help</color>►me");
        Advance(0.25f);
        var partial = Drawn();
        // At 10 letters a second, 0.25 seconds gives 2.5, of which two whole letters show, with
        // four vertices each. The tag's characters use up no time.
        Assert.Equal(2 * 4, partial.Length);

        Time.Scale = 0;
        Advance(1);
        Assert.Equal(partial, Drawn());

        Time.Scale = 1;
        Advance(0.5f);
        Assert.True(typewriter.IsComplete);
        Assert.Equal(7 * 4, Drawn().Length);
        // The letters shown first keep their exact positions, so the text is laid out whole and
        // not anew for each letter.
        Assert.Equal(partial, Drawn()[..partial.Length]);

        typewriter.Show("Again");
        Assert.False(typewriter.IsComplete);
        typewriter.Skip();
        Assert.Equal(5 * 4, Drawn().Length);
    }

    private static Vector4[] Drawn()
    {
        var list = new UIDrawList();
        list.AddScreenCanvases();
        return [.. list.Vertices.ToArray().Select(vertex => vertex.Position)];
    }

    private Label Text(string text) => Node().Object.AddComponent<Label>(label => label.Text = text);
}
