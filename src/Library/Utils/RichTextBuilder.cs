/*
 * Appends tagged text to one StringBuilder and returns itself, so calls can be chained. Every
 * method ends in AppendFormat, whose invariant culture keeps a decimal point in tag values
 * whatever the player's locale.
 */
using System.Globalization;
using System.Text;

namespace Tidehaven.Library;

/// <summary>Builds a text with the label's mark-up tags.</summary>
public sealed class RichTextBuilder(StringBuilder? text = null)
{
    public enum Alignment { Left, Center, Right, Justified }

    public enum Unit { Pixel, FontUnit, Percentage }

    private readonly StringBuilder _text = text ?? new();

    /// <summary>
    /// Hands over the builder itself, not a copy, so later appends on either side show in both.
    /// </summary>
    public static implicit operator StringBuilder(RichTextBuilder builder) => builder._text;
    public static implicit operator RichTextBuilder(StringBuilder text) => new(text);

    /// <summary>
    /// Passes the content as an argument, so braces in it are not read as placeholders.
    /// </summary>
    public RichTextBuilder Append(object content) => AppendFormat("{0}", content);

    public RichTextBuilder AppendFormat(string format, params object[] arguments)
    {
        _text.AppendFormat(CultureInfo.InvariantCulture, format, arguments);
        return this;
    }

    public RichTextBuilder Bold(object content) => AppendFormat("<b>{0}</b>", content);
    public RichTextBuilder Align(Alignment alignment, object content) => AppendFormat("<align={0}>{1}</align>", alignment.ToString().ToLowerInvariant(), content);
    /// <summary>
    /// The hex value is itself the opening tag, yet the closing tag is named color.
    /// </summary>
    public RichTextBuilder Color(Color color, object content) => AppendFormat("<{0}>{1}</color>", color.ToHex(), content);
    public RichTextBuilder Monospace(float width, Unit unit, object content) => Measured("mspace", width, unit, content);
    public RichTextBuilder Position(float position, Unit unit, object content) => Measured("pos", position, unit, content);
    public RichTextBuilder VerticalOffset(float offset, Unit unit, object content) => Measured("voffset", offset, unit, content);
    public RichTextBuilder Size(float size, Unit unit, object content) => Measured("size", size, unit, content);
    public RichTextBuilder Sprite(string name, Color? color = null) => Append($"<sprite name=\"{name}\"{(color is { } tint ? $" color={tint.ToHex()}" : "")}>");

    public override string ToString() => _text.ToString();

    /// <summary>
    /// Size(1.5f, Unit.FontUnit, "Hi") gives &lt;size=1.5em&gt;Hi&lt;/size&gt;; pixels carry no
    /// suffix.
    /// </summary>
    private RichTextBuilder Measured(string tag, float amount, Unit unit, object content) =>
        AppendFormat("<{0}={1}{2}>{3}</{0}>", tag, amount, unit switch { Unit.FontUnit => "em", Unit.Percentage => "%", _ => "" }, content);
}
