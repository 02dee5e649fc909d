using Kickstand.Engine;

namespace Kickstand.Game.Riding;

/// <summary>A placeholder some camera rigs carry; it does nothing.</summary>
public class CamController : Behaviour { }
