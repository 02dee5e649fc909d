using Kickstand.Engine;

namespace Kickstand.Game.Ads;

/// <summary>Marks the object that holds the game's ad components; it has no data and does nothing.</summary>
public sealed class AdManager : Behaviour
{
}
