namespace Kickstand.Engine;

/// <summary>Helpers that finish built sounds: wrapping into loops, seams, echoes, levels and soft edges.</summary>
public static class LoopTools
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="start"/>, continuing at its start past its end.</summary>
    public static void AddWrapped(float[] target, int start, ReadOnlySpan<float> source)
    {
        int n = target.Length;
        int at = ((start % n) + n) % n;
        int done = 0;
        while (done < source.Length)
        {
            int run = Math.Min(source.Length - done, n - at);
            source.Slice(done, run).CopyAddTo(target.AsSpan(at, run));
            done += run;
            at = 0;
        }
    }

    /// <summary>
    /// Turns a sound rendered a little longer than <paramref name="loopLength"/> into a seamless loop of that
    /// length: the extra part fades into the beginning with constant power, so the end flows into the start.
    /// </summary>
    public static float[] CrossfadeLoop(ReadOnlySpan<float> rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        if (fade <= 0 || fade > loopLength) throw new ArgumentException($"a seamless loop of {loopLength} samples needs between 1 and {loopLength} extra samples, not {fade}");
        var loop = rendered[..loopLength].ToArray();
        for (int i = 0; i < fade; i++)
        {
            float angle = MathF.PI / 2f * i / fade;
            loop[i] = loop[i] * MathF.Sin(angle) + rendered[loopLength + i] * MathF.Cos(angle);
        }
        return loop;
    }

    /// <summary>Echo that repeats around the loop: each repeat <paramref name="delay"/> samples later and <paramref name="feedback"/> times softer.</summary>
    public static void LoopEcho(float[] buffer, int delay, float feedback, float mix)
    {
        int n = buffer.Length;
        var dry = (float[])buffer.Clone();
        float level = mix;
        for (int repeat = 1; level > 0.002f && repeat < 32; repeat++)
        {
            int offset = (int)((long)delay * repeat % n);
            for (int i = 0; i < n; i++)
            {
                int from = i - offset;
                if (from < 0) from += n;
                buffer[i] += dry[from] * level;
            }
            level *= feedback;
        }
    }

    /// <summary>
    /// Filters a loop as if it had always been playing: a first pass round the loop settles the filter, the second
    /// writes the result, so the filtered end still joins the filtered start.
    /// </summary>
    public static void FilterAround(float[] buffer, FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        var filter = new ResonantFilter(cutoff, resonance, sampleRate);
        foreach (float s in buffer) filter.Process(s, kind);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = filter.Process(buffer[i], kind);
    }

    /// <summary>Scales the sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        float scale = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>Fades the first and last samples in and out so a one-shot starts and stops without a click.</summary>
    public static void SoftenEdges(Span<float> buffer, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, buffer.Length);
        fadeOut = Math.Min(fadeOut, buffer.Length);
        for (int i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>Root-mean-square level of the samples.</summary>
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        double sum = 0;
        foreach (float s in buffer) sum += s * (double)s;
        return buffer.Length == 0 ? 0f : (float)Math.Sqrt(sum / buffer.Length);
    }
}

internal static class SpanAdd
{
    /// <summary>target[i] += source[i].</summary>
    public static void CopyAddTo(this ReadOnlySpan<float> source, Span<float> target)
    {
        for (int i = 0; i < source.Length; i++) target[i] += source[i];
    }

    public static void CopyAddTo(this Span<float> source, Span<float> target) => ((ReadOnlySpan<float>)source).CopyAddTo(target);
}
