/*
 * Defines the port option, with its default and its own parsing.
 */
using System.CommandLine;
using System.Net;
using Emberholt.Net.Transports;

namespace Emberholt.LocalServer.Hosting;

/// <summary>The launchers' <c>--port</c>.</summary>
public sealed class PortOption : Option<int>
{
    public PortOption()
        : base("--port")
    {
        Description = "The local server's port: UDP for the game, TCP for its web host. 0 picks free ones.";
        DefaultValueFactory = _ => UdpTransport.DefaultPort;
        CustomParser = result =>
        {
            // Parsing as ushort sets the range 0 to 65535. Input such as "70000" or "-1" leaves
            // port at 0 and records an error with the result.
            if (!ushort.TryParse(result.Tokens[0].Value, out var port))
            {
                result.AddError($"A port is a number from 0 to {IPEndPoint.MaxPort}.");
            }

            return port;
        };
    }
}
