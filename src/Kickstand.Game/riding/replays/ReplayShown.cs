using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>
/// Shows a way into the replay viewer only while there is something to watch: looked at each time its panel comes
/// on, and every frame where the replay may appear while the panel is up (the race just ridden).
/// </summary>
public sealed class ReplayShown : Behaviour
{
    public SceneObject? Target;
    public Func<bool> Available = static () => false;
    public bool EveryFrame;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (EveryFrame) Refresh();
    }

    private void Refresh()
    {
        bool available = Available();
        if (Target is not null && Target.ActiveSelf != available) Target.SetActive(available);
    }
}
