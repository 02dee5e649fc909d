using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Keeps its object turned the way the main camera is, so a flat sign always faces the screen.</summary>
public class BillBoard : Behaviour
{
    protected override void Update()
    {
        if (Camera.Main is { } main) Transform.Rotation = main.Transform.Rotation;
    }
}
