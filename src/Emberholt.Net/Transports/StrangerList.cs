using System.Net;

namespace Emberholt.Net.Transports;

/// <summary>A server's links that have not logged in yet, oldest first, with how many come from each address.</summary>
internal sealed class StrangerList
{
    private readonly LinkedList<UdpLink> links = new();
    private readonly AddressTally byAddress = new();

    public int Count => links.Count;

    public LinkedListNode<UdpLink>? First => links.First;

    public UdpLink? Oldest => links.First?.Value;

    public int From(IPAddress address) => byAddress.From(address);

    public void Add(UdpLink link)
    {
        link.AsStranger = links.AddLast(link);
        byAddress.Add(link.Source);
    }

    /// <returns>Whether it was among them.</returns>
    public bool Remove(UdpLink link)
    {
        if (link.AsStranger is not { } node)
        {
            return false;
        }

        links.Remove(node);
        link.AsStranger = null;
        byAddress.Remove(link.Source);
        return true;
    }
}
