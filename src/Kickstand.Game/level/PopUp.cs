using Kickstand.Engine;
using Kickstand.Game.Platform;
using Kickstand.Game.Ads;

namespace Kickstand.Game.Level;

/// <summary>
/// The entrance of a pop-up: once opened it stays invisible and lets clicks through until the screen is calm (no
/// full-screen ad, no result card revealing, no numbers counting up), then fades in and grows its card into place.
/// </summary>
public sealed class PopUp : Behaviour
{
    private const float Seconds = 0.2f;

    public Transform? Card;
    private CanvasGroup? _group;
    private bool _entering;
    private float _time;

    /// <summary>Fully on screen.</summary>
    public bool Shown => _entering && _time >= Seconds;

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        _entering = false;
        _time = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (!_entering)
        {
            if (!Calm()) return;
            _entering = true;
        }
        if (_time >= Seconds) return;
        _time += Time.UnscaledDeltaTime;
        Apply(MathX.Clamp01(_time / Seconds));
    }

    private void Apply(float t)
    {
        _group!.Alpha = t;
        _group.BlocksRaycasts = _entering;
        float eased = 1f - (1f - t) * (1f - t);
        if (Card is not null) Card.LocalScale = new System.Numerics.Vector3(MathX.Lerp(0.85f, 1f, eased));
    }

    private static bool Calm()
    {
        if (HouseAds.FullScreenShowing) return false;
        foreach (var card in SceneObject.FindObjectsOfType<GameEnd>())
        {
            if (card.presentstate != scorecardstates.None) return false;
        }
        foreach (var counter in SceneObject.FindObjectsOfType<CountUpText>())
        {
            if (counter.Counting) return false;
        }
        return true;
    }
}
