using System.Net.NetworkInformation;

namespace Kickstand.Engine;

public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}

/// <summary>Reachable when any network interface other than loopback is up.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            catch (NetworkInformationException)
            {
                // No answer from the system: treat as offline.
            }
            return NetworkReachability.NotReachable;
        }
    }
}

/// <summary>A fixed answer, for tests and for forcing offline play.</summary>
public sealed class FixedNetworkStatus : INetworkStatus
{
    public FixedNetworkStatus(NetworkReachability reachability) => Reachability = reachability;
    public NetworkReachability Reachability { get; set; }
}
