using System.Net.Sockets;
using System.Text;

namespace Kestrow.Tests.Networking;

/// <summary>What the tests' own loopback servers share.</summary>
internal static class LoopbackHttp
{
    /// <summary>Reads a request up to the blank line after its headers; what arrived so far when the client hangs up first.</summary>
    public static async Task<string> ReadRequestHead(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var received = new StringBuilder();
        while (!received.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return received.ToString();
    }
}
