using Kickstand.Engine;

namespace Kickstand.Game.Menus;

/// <summary>
/// Escape, or a gamepad's B, in the panel menu: the topmost open panel goes back its own way (a question closes,
/// a screen returns to the one before it, the main panel asks whether to leave).
/// </summary>
public class BackChain : Behaviour
{
    private readonly List<(SceneObject Panel, Action Back)> _steps = new();

    /// <summary>Adds a panel's way back; panels added first are the ones on top.</summary>
    public void Add(SceneObject? panel, Action back)
    {
        if (panel is not null) _steps.Add((panel, back));
    }

    protected override void Update()
    {
        if (!Input.GetButtonUp("Cancel")) return;
        foreach (var (panel, back) in _steps)
        {
            if (!panel.ActiveInHierarchy) continue;
            back();
            return;
        }
    }
}
