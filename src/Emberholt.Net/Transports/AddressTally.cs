using System.Net;

namespace Emberholt.Net.Transports;

/// <summary>How many of a server's links of one kind come from each address.</summary>
internal sealed class AddressTally
{
    private readonly Dictionary<IPAddress, int> counts = [];

    public int From(IPAddress address) => counts.GetValueOrDefault(address);

    public void Add(IPAddress address) => counts[address] = From(address) + 1;

    public void Remove(IPAddress address)
    {
        if (counts[address] == 1)
        {
            counts.Remove(address);
        }
        else
        {
            counts[address]--;
        }
    }
}
