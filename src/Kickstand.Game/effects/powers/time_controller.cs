using Kickstand.Engine;
using Kickstand.Game.Level;

namespace Kickstand.Game.Effects;

/// <summary>Remembers when the level's powers came into play and which in-game panels they answer to.</summary>
public class time_controller : Behaviour
{
    public const string GuiTag = "ingamegui";

    private float init_time;
    private IngameGui? gui_script;

    public float StartedAt => init_time;
    public IngameGui? Panels => gui_script;

    protected override void Start()
    {
        init_time = Time.TimeSinceLevelLoad;
        if (SceneObject.FindWithTag(GuiTag) is { } gui) gui_script = gui.GetComponent<IngameGui>();
    }
}
