namespace Kickstand.Game.Platform;

/// <summary>The ad service's networks, in mediation order. Their names are the keys the game asks for them by.</summary>
public enum AdNetwork { NetworkA, NetworkB, NetworkC, NetworkD, NetworkE, NetworkF }

public enum BannerPosition { Bottom, Top }

/// <summary>Smart: full width, height adapted to the screen.</summary>
public enum BannerType { Smart, Standard }
