using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>One pose pairing: <see cref="ReTarget"/> is put where <see cref="Target"/> is.</summary>
[Serializable]
public sealed class JointData
{
    public Transform? Target;
    public Transform? ReTarget;
}
