/*
 * Start captures the resting height and scale once, and each Update derives the pose from those
 * rather than from the previous frame, so the bobbing never accumulates drift.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>Bobs its object up and down on smooth noise; on an interface rectangle it can breathe in scale too.</summary>
public class smoothRandomNoise : Behaviour
{
    public float PerlinMultipler = 1f;
    public float posMultipler = 1f;
    public float ScaleMultipler = 1f;
    public bool useForUi;
    public bool useScaleAlso;

    private float _startHeight;
    private Vector3 _startScale;
    private RectTransform? _rect;

    protected override void Start()
    {
        _rect = useForUi ? GetComponent<RectTransform>() : null;
        _startHeight = _rect is not null ? _rect.AnchoredPosition.Y : Transform.LocalPosition.Y;
        _startScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        float n = PerlinNoise.Sample(0f, Time.TimeSinceLevelLoad * PerlinMultipler).Remap(0f, 1f, -1f, 1f) * 0.25f;
        // The multiplier scales the resting height as well as the swing: a start of 3 with a
        // multiplier of 2 bobs between 5.5 and 6.5.
        float height = (_startHeight + n) * posMultipler;
        if (_rect is not null) _rect.AnchoredPosition = _rect.AnchoredPosition with { Y = height };
        else Transform.LocalPosition = Transform.LocalPosition with { Y = height };
        // With n from -0.25 to 0.25 the factor runs from 0.375 to 0.625, so a ScaleMultipler of 2
        // breathes around the starting scale.
        if (useForUi && useScaleAlso) Transform.LocalScale = _startScale * (n.Remap(-1f, 1f, 0f, 1f) * ScaleMultipler);
    }
}
