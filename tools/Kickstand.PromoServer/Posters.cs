/*
 * Paints a game's poster and icon from its title and three colours, and builds a bitmap header
 * with no pixel data behind it. Poster and Icon fill a Raster with the gradient first, then add
 * discs and text, because later painting covers earlier. Poster chooses a text scale, lets Lines
 * break the title at that scale and stacks the result around 38% of the height, while Icon shows
 * only the initials.
 */
namespace Kickstand.PromoServer;

/// <summary>Paints the promotion pictures: full-screen posters for the interstitial and square icons.</summary>
internal static class Posters
{
    public static Raster Poster(PromotedGame game, int width, int height)
    {
        var r = new Raster(width, height);
        r.VerticalGradient(Rgb.Hex(game.Top), Rgb.Hex(game.Bottom));
        var accent = Rgb.Hex(game.Accent);
        int unit = Math.Min(width, height);
        r.Disc(width * 0.86f, height * 0.13f, unit * 0.09f, accent);
        // Centred below the bottom edge, so only its crest shows: at 1080 × 1920 the centre is at
        // row 2208 and the radius 594, which puts the top at row 1614.
        r.Disc(width * 0.2f, height * 1.15f, unit * 0.55f, Rgb.Hex(game.Top), 0.7f);
        r.Disc(width * 0.75f, height * 1.2f, unit * 0.6f, Rgb.Hex(game.Top), 0.85f);

        // Max throws on an empty sequence, so a title needs at least one word.
        int longestWord = game.Title.Split(' ', StringSplitOptions.RemoveEmptyEntries).Max(BlockFont.Measure);
        // The inner Max keeps the upper limit (27 at 1080 × 1920) from falling below 2, where
        // Clamp would throw.
        int scale = Math.Clamp((int)(width * 0.86f / Math.Max(1, longestWord)), 2, Math.Max(2, unit / 40));
        var words = Lines(game.Title, width, scale);
        int lineHeight = (BlockFont.Height + 3) * scale;
        int top = (int)(height * 0.38f) - words.Count * lineHeight / 2;
        foreach (var line in words)
        {
            r.Caption(line, width / 2, top, scale, Rgb.White, Rgb.Ink);
            top += lineHeight;
        }

        int buttonScale = Math.Max(2, unit / 90);
        int buttonWidth = (BlockFont.Measure("PLAY FREE") + 6) * buttonScale;
        int buttonHeight = (BlockFont.Height + 6) * buttonScale;
        int buttonTop = (int)(height * 0.72f);
        r.RoundedBox(width / 2 - buttonWidth / 2, buttonTop, buttonWidth, buttonHeight, buttonHeight / 2, accent);
        r.Caption("PLAY FREE", width / 2, buttonTop + 3 * buttonScale, buttonScale, Rgb.Ink);
        return r;
    }

    public static Raster Icon(PromotedGame game, int side)
    {
        var r = new Raster(side, side);
        r.VerticalGradient(Rgb.Hex(game.Top), Rgb.Hex(game.Bottom));
        r.Disc(side * 0.5f, side * 0.5f, side * 0.36f, Rgb.Hex(game.Accent));
        string initials = string.Concat(game.Title.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => w[0])).ToUpperInvariant();
        // Whole-number division: a side of 96 gives 4, and a side under 24 gives 0, at which
        // Caption paints nothing.
        int scale = side / 24;
        r.Caption(initials, side / 2, side / 2 - BlockFont.Height * scale / 2, scale, Rgb.White, Rgb.Ink);
        return r;
    }

    /// <summary>The start of a bitmap file that claims <paramref name="width"/> × <paramref name="height"/> pixels and holds none.</summary>
    public static byte[] OversizedBitmapHeader(int width, int height)
    {
        var header = new byte[54];
        header[0] = (byte)'B';
        header[1] = (byte)'M';
        // For 5000 × 5000 this announces 75,000,054 bytes, while the array holds just the 54 of
        // the header.
        BitConverter.TryWriteBytes(header.AsSpan(2), 54 + width * height * 3);
        BitConverter.TryWriteBytes(header.AsSpan(10), 54);
        BitConverter.TryWriteBytes(header.AsSpan(14), 40);
        BitConverter.TryWriteBytes(header.AsSpan(18), width);
        BitConverter.TryWriteBytes(header.AsSpan(22), height);
        BitConverter.TryWriteBytes(header.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(header.AsSpan(28), (short)24);
        return header;
    }

    /// <summary>Breaks a title into lines that fit the width at the given scale.</summary>
    private static List<string> Lines(string title, int width, int scale)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in title.ToUpperInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            // Without the length check, a first word that is too wide would put an empty line
            // before itself.
            if (current.Length > 0 && BlockFont.Measure(candidate) * scale > width * 0.9f)
            {
                lines.Add(current);
                current = word;
            }
            else current = candidate;
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }
}
