/*
 * Lists the machine's network interfaces afresh on each read and stops at the first match. It
 * sends nothing, so an interface that is up counts even when the internet is out of reach.
 */
using System.Net.NetworkInformation;

namespace Pellora.Engine.Platform;

/// <summary>Desktop reachability: any network interface that is up and not a loopback counts as local-area access.</summary>
public sealed class InterfaceReachability : IReachability
{
    public NetworkReachability internetReachability
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    {
                        return NetworkReachability.ReachableViaLocalAreaNetwork;
                    }
                }
            }
            catch (NetworkInformationException)
            {
            }

            // Also reached when the listing throws NetworkInformationException, which callers
            // therefore do not see.
            return NetworkReachability.NotReachable;
        }
    }
}
