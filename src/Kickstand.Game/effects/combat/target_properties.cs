using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Marks a target: whether it is a pillar or a blocker, and where a pillar goes when knocked.</summary>
public class target_properties : Behaviour
{
    public Transform? pillar_new_destination;
    public bool is_pillar;
    public bool is_blocker;

    public Transform? get_pillar_new_destination() => pillar_new_destination;
}
