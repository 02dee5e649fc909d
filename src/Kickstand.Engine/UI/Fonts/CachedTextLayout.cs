using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A layout and what it was made from; it is redone only when one of those changes.</summary>
internal sealed class CachedTextLayout
{
    private readonly TextLayout _layout = new();
    private string? _text;
    private Font? _font;
    private TextSettings _settings;
    private Vector2 _size = new(float.NaN);

    public TextLayout Get(string text, Font font, in TextSettings settings, Vector2 size)
    {
        if (!string.Equals(text, _text, StringComparison.Ordinal) || font != _font || settings != _settings || size != _size)
        {
            _layout.Build(text, font, settings, size);
            (_text, _font, _settings, _size) = (text, font, settings, size);
        }
        return _layout;
    }
}
