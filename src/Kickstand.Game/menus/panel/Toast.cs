using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>A short confirmation that hides itself after a moment of real time, paused game or not.</summary>
public class Toast : Behaviour
{
    public float Seconds = 2.5f;
    private float _until;

    protected override void OnEnable() => _until = Time.RealTime + Seconds;

    protected override void Update()
    {
        if (Time.RealTime >= _until) SceneObject.SetActive(false);
    }
}
