/*
 * Holds a colour as four floats and does its arithmetic on them as one vector; text from content
 * passes through TryParse, whose failure Read turns into an error at the node.
 */
using System.Globalization;

namespace Mittenvale.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1. Content writes it as "f7a04b", or "f7a04b80" with an opacity.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public Vector3 Rgb => new(R, G, B);
    public Vector4 Rgba => new(R, G, B, A);

    public static Color operator *(Color left, Color right) => From(left.Rgba * right.Rgba);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color FromBytes(byte red, byte green, byte blue, byte alpha = 255) => From(new Vector4(red, green, blue, alpha) / 255);

    public static Color Lerp(Color from, Color to, float amount) => From(Vector4.Lerp(from.Rgba, to.Rgba, amount));

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        // Parsing alone would let a short form such as "fff" through, so the length must also be 6
        // or 8, counted without the leading #.
        bool isValid = uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out uint bits) && hex.Length is 6 or 8;
        // Six digits move up to make room for full opacity: f7a04b becomes f7a04bff, and red is
        // the top byte in both forms.
        if (hex.Length == 6) bits = bits << 8 | 0xFF;
        // The colour is set even when the text is invalid, so callers must look at the result
        // first.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return isValid;
    }

    public static Color Read(ContentNode node, ContentReader reader) =>
        TryParse(node.Text, out var color) ? color : throw node.Error($"'{node.Text}' is not a colour such as f7a04b");
}
