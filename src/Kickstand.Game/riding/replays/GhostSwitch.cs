using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Riding;

/// <summary>The settings' ghost button: shows whether the best run's ghost rides (a tick on green) or not (a cross), and turns it on or off.</summary>
public sealed class GhostSwitch : Behaviour
{
    public Image? Face, Mark;
    public Color On = Color.Green, Off = Color.Black;

    public static bool Rides => StoredKeys.Ghost.Value != 0;

    public void Toggle()
    {
        StoredKeys.Ghost.Value = Rides ? 0 : 1;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (Face is not null) Face.Color = Rides ? On : Off;
        if (Mark is not null) Mark.Sprite = Sprites.For(Rides ? Icon.Check : Icon.Close);
    }
}
