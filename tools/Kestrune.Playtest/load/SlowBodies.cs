using System.Net.Sockets;
using System.Text;

namespace Kestrune.Playtest;

/// <summary>
/// Makes each of a flood worker's connections a request whose form comes a few hundred bytes a second, just fast enough for
/// the server to wait for it, or at a rate of the caller's, and starts another on the same connection when one has been
/// answered. With slow heads its headers come at that rate too, a few bytes a second, so that the request never begins
/// before the server's patience with headers ends.
/// </summary>
internal sealed class SlowBodies
{
    /// <summary>Nearly as large as the server takes, so that each request lasts some twenty seconds.</summary>
    private const int BodyBytes = 8000;
    private const int LeastBytesARound = 300;
    private const int MostBytesARound = 500;

    /// <summary>Headers sent at this rate take some twenty seconds to come whole, twice as long as the server waits.</summary>
    private const int HeadBytesARound = 5;
    private const string FormStart = "idx=";

    private readonly byte[] request;
    private readonly int headBytes;
    private readonly bool slowHead;
    private readonly int least;
    private readonly int most;

    /// <summary>How much of its request each connection has sent; none when it begins a new one.</summary>
    private readonly int[] sent;

    /// <param name="path">What each request asks for, such as a read or a write.</param>
    /// <param name="bytesARound">The bytes sent each round, or null for 300 to 500 of a form, or 5 of headers.</param>
    /// <param name="slowHead">Whether the headers come at that rate too, rather than at once.</param>
    public SlowBodies(int count, string path, int? bytesARound, bool slowHead)
    {
        sent = new int[count];
        this.slowHead = slowHead;
        least = Math.Clamp(bytesARound ?? (slowHead ? HeadBytesARound : LeastBytesARound), 1, MostBytesARound);
        most = Math.Clamp(bytesARound ?? (slowHead ? HeadBytesARound : MostBytesARound), least, MostBytesARound);
        string head = $"POST {path} HTTP/1.1\r\nHost: kestrune\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {BodyBytes}\r\n\r\n";
        headBytes = head.Length;
        request = Encoding.ASCII.GetBytes(head + FormStart + new string('7', BodyBytes - FormStart.Length));
    }

    /// <summary>Forgets what a connection had sent, when it is opened anew.</summary>
    public void Restart(int index) => sent[index] = 0;

    /// <summary>Reads away what the server answered, and sends the next piece of a request, its head at once unless slow.</summary>
    public void Feed(int index, Socket socket)
    {
        try
        {
            var answer = new byte[4096];
            while (socket.Available > 0)
                socket.Receive(answer);
            int at = sent[index];
            int piece = Random.Shared.Next(least, most + 1) + (at == 0 && !slowHead ? headBytes : 0);
            piece = Math.Min(piece, request.Length - at);
            socket.Send(request.AsSpan(at, piece));
            sent[index] = (at + piece) % request.Length;
        }
        catch (SocketException)
        {
            // The server closed it; the next round opens it again.
            Restart(index);
        }
    }
}
