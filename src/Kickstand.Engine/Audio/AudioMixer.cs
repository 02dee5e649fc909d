namespace Kickstand.Engine;

/// <summary>
/// Mixes every sounding voice into one mono signal. Each source has at most one main voice and any number
/// of one-shots; volume, mute and pitch are read from the source at every block, so changes apply while a
/// sound plays. With an output device the device asks for blocks; without one the same voices advance by
/// the frame's time, so whether something is still playing never depends on the machine.
/// Fixed storage: nothing is allocated while mixing.
/// </summary>
internal sealed class AudioMixer
{
    public const int OutputSampleRate = 44100;
    public const int MaximumVoices = 64;

    private struct Voice
    {
        public AudioSource Source;
        public AudioClip Clip;
        public double Position;
        public float VolumeScale;
        public bool IsMain;
    }

    private readonly Voice[] _voices = new Voice[MaximumVoices];
    private int _count;
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int VoiceCount => _count;

    public void StartMain(AudioSource source, AudioClip clip)
    {
        StopMain(source);
        Add(new Voice { Source = source, Clip = clip, VolumeScale = 1f, IsMain = true });
    }

    public void StartOneShot(AudioSource source, AudioClip clip, float volumeScale)
        => Add(new Voice { Source = source, Clip = clip, VolumeScale = volumeScale });

    public void StopMain(AudioSource source)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_voices[i].IsMain && ReferenceEquals(_voices[i].Source, source)) RemoveAt(i);
        }
    }

    public void StopAll(AudioSource source)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_voices[i].Source, source)) RemoveAt(i);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        for (int i = 0; i < _count; i++) if (ReferenceEquals(_voices[i].Source, source)) return true;
        return false;
    }

    public float MainPosition(AudioSource source)
    {
        int i = FindMain(source);
        return i < 0 ? 0f : (float)(_voices[i].Position / _voices[i].Clip.SampleRate);
    }

    public void SeekMain(AudioSource source, float seconds)
    {
        int i = FindMain(source);
        if (i >= 0) _voices[i].Position = Math.Min(seconds * (double)_voices[i].Clip.SampleRate, _voices[i].Clip.SampleCount - 1);
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples at <see cref="OutputSampleRate"/>.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (int v = _count - 1; v >= 0; v--)
        {
            ref var voice = ref _voices[v];
            float gain = _masterVolume * voice.Source.Gain * voice.VolumeScale;
            if (!Render(ref voice, output, gain)) RemoveAt(v);
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> of output without producing sound.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Round(seconds * OutputSampleRate);
        for (int v = _count - 1; v >= 0; v--)
        {
            ref var voice = ref _voices[v];
            if (!Skip(ref voice, frames)) RemoveAt(v);
        }
    }

    /// <summary>Adds the voice into <paramref name="output"/>; false when it has ended.</summary>
    private static bool Render(ref Voice voice, Span<float> output, float gain)
    {
        var samples = voice.Clip.Data;
        int length = samples.Length;
        double step = Step(voice);
        bool loop = Loops(voice);
        double position = voice.Position;
        for (int i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!loop) return false;
                position %= length;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            int next = index + 1;
            float after = next < length ? samples[next] : loop ? samples[0] : 0f;
            output[i] += (samples[index] + (after - samples[index]) * fraction) * gain;
            position += step;
        }
        voice.Position = position;
        return loop || position < length;
    }

    private static bool Skip(ref Voice voice, int frames)
    {
        int length = voice.Clip.SampleCount;
        double position = voice.Position + Step(voice) * frames;
        if (position >= length)
        {
            if (!Loops(voice)) return false;
            position %= length;
        }
        voice.Position = position;
        return true;
    }

    private static double Step(in Voice voice) => voice.Source.Pitch * (double)voice.Clip.SampleRate / OutputSampleRate;

    private static bool Loops(in Voice voice) => voice.IsMain && voice.Source.Loop;

    private int FindMain(AudioSource source)
    {
        for (int i = 0; i < _count; i++) if (_voices[i].IsMain && ReferenceEquals(_voices[i].Source, source)) return i;
        return -1;
    }

    private void Add(Voice voice)
    {
        if (_count == MaximumVoices)
        {
            // Make room by cutting the one-shot closest to its end; main voices are the music and loops.
            int victim = -1;
            double leastLeft = double.MaxValue;
            for (int i = 0; i < _count; i++)
            {
                if (_voices[i].IsMain) continue;
                double left = _voices[i].Clip.SampleCount - _voices[i].Position;
                if (left < leastLeft) { leastLeft = left; victim = i; }
            }
            if (victim < 0) return;
            RemoveAt(victim);
        }
        _voices[_count++] = voice;
    }

    private void RemoveAt(int index)
    {
        _voices[index] = _voices[_count - 1];
        _voices[--_count] = default;
    }
}
