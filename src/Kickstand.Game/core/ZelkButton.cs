using Kickstand.Engine;

namespace Kickstand.Game.Core;

/// <summary>
/// A configurable interface button. Its two press events carry the pressed object's name: every active
/// receiver compares that name with the commands it knows.
/// </summary>
public class ZelkButton : Behaviour
{
    /// <summary>Raised on pointer-down with the pressed object's name.</summary>
    public static EventHandler? buttonDown;

    /// <summary>Raised on pointer-up with the pressed object's name.</summary>
    public static EventHandler? buttonUp;
}
