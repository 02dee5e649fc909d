using Kickstand.Game.Riding;
using Kickstand.Engine;

namespace Kickstand.Game.Effects;

/// <summary>Puts the rider at a chosen spot as soon as this object exists.</summary>
public class array_start_pos : Behaviour
{
    public Transform? player_start_pos;

    protected override void Awake()
    {
        if (player_start_pos is not null && SceneObject.FindWithTag(RiderContact.PlayerTag) is { } player) player.Transform.Position = player_start_pos.Position;
    }
}
