namespace Kickstand.Game.Platform;

/// <summary>The ad service's networks, in mediation order. Their names are the keys the game asks for them by.</summary>
public enum AdNetwork { NetworkA, NetworkB, NetworkC, NetworkD, NetworkE, NetworkF }

public enum BannerPosition { Bottom, Top }

/// <summary>Smart: full width, height adapted to the screen.</summary>
public enum BannerType { Smart, Standard }

public static class AdNetworks
{
    /// <summary>The network a key names (its name, in any letter case), or null for any other key.</summary>
    public static AdNetwork? FromKey(string? key)
        => !string.IsNullOrWhiteSpace(key) && Enum.TryParse<AdNetwork>(key.Trim(), ignoreCase: true, out var network) && Enum.IsDefined(network) && !char.IsDigit(key.Trim()[0])
            ? network
            : null;
}
