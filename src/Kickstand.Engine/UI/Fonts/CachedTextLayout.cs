/*
 * Keeps one TextLayout and compares each call's text, font, settings and size with those of its
 * last build. That one layout is handed out by Get every time, so a caller's result changes with
 * the next Get that rebuilds.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A layout and what it was made from; it is redone only when one of those changes.</summary>
internal sealed class CachedTextLayout
{
    private readonly TextLayout _layout = new();
    private char[] _text = [];
    private int _length = -1;
    private Font? _font;
    private TextSettings _settings;
    private Vector2 _size = new(float.NaN);

    public TextLayout Get(ReadOnlySpan<char> text, Font font, in TextSettings settings, Vector2 size)
    {
        if (_length < 0 || !text.SequenceEqual(_text.AsSpan(0, _length)) || font != _font || settings != _settings || size != _size)
        {
            _layout.Build(text, font, settings, size);
            // _length marks the valid part, since the array may be longer than the text.
            if (_text.Length < text.Length) _text = new char[Math.Max(16, text.Length * 2)];
            text.CopyTo(_text);
            (_length, _font, _settings, _size) = (text.Length, font, settings, size);
        }
        return _layout;
    }
}
