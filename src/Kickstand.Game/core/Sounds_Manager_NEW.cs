using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A voice-over every ten seconds. The last clip of the list is never played: after the first pick from the
/// middle of the list the rotation runs 1, 2, … up to the one before the last, then starts again at 0.
/// </summary>
public class Sounds_Manager_NEW : Behaviour
{
    private const float Gap = 10f;
    private readonly WaitForSeconds _gap = new(Gap);
    private Sequence? _rotation;

    public AudioClip[] BG_VoiceOvers = Array.Empty<AudioClip>();
    public AudioSource? m_audioSource;
    public int counter = 1;

    protected override void Start()
    {
        m_audioSource = GetComponent<AudioSource>();
        int count = BG_VoiceOvers.Length;
        if (m_audioSource is null || count == 0) return;
        m_audioSource.PlayOneShot(BG_VoiceOvers[Math.Min(GameRandom.Range(1, count - 1), count - 1)], 1f);
        _rotation = StartSequence(Rotate());
    }

    private IEnumerator Rotate()
    {
        while (true)
        {
            yield return _gap;
            if (counter >= BG_VoiceOvers.Length - 1) counter = 0;
            m_audioSource!.PlayOneShot(BG_VoiceOvers[counter], 1f);
            counter++;
        }
    }

    protected override void OnDisable() => StopSequence(_rotation);

    protected override void OnApplicationQuit() => StopSequence(_rotation);
}
