using System.Net.Sockets;
using System.Text;

namespace Kestrune.Playtest;

/// <summary>
/// Makes each of a flood worker's connections a request whose form comes a few hundred bytes a second, just fast enough for
/// the server to wait for it, or at a rate of the caller's, and starts another on the same connection when one has been
/// answered.
/// </summary>
internal sealed class SlowBodies
{
    /// <summary>Nearly as large as the server takes, so that each request lasts some twenty seconds.</summary>
    private const int BodyBytes = 8000;
    private const int LeastBytesARound = 300;
    private const int MostBytesARound = 500;
    private const string FormStart = "idx=";
    private static readonly int FormBytes = BodyBytes - FormStart.Length;

    private static readonly byte[] Filler = Encoding.ASCII.GetBytes(new string('7', MostBytesARound));

    private readonly byte[] head;
    private readonly int least;
    private readonly int most;

    /// <summary>The bytes of its form that each connection has still to send after its head; none begins a new request.</summary>
    private readonly int[] left;

    /// <param name="path">What each request asks for, such as a read or a write.</param>
    /// <param name="bytesARound">The bytes of a form sent each round, or null for 300 to 500.</param>
    public SlowBodies(int count, string path, int? bytesARound)
    {
        left = new int[count];
        least = Math.Clamp(bytesARound ?? LeastBytesARound, 1, MostBytesARound);
        most = Math.Clamp(bytesARound ?? MostBytesARound, least, MostBytesARound);
        head = Encoding.ASCII.GetBytes(
            $"POST {path} HTTP/1.1\r\nHost: kestrune\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {BodyBytes}\r\n\r\n{FormStart}");
    }

    /// <summary>Forgets what a connection had sent, when it is opened anew.</summary>
    public void Restart(int index) => left[index] = 0;

    /// <summary>Reads away what the server answered, and sends the next piece of a form, or the head of a new request.</summary>
    public void Feed(int index, Socket socket)
    {
        try
        {
            var answer = new byte[4096];
            while (socket.Available > 0)
                socket.Receive(answer);
            if (left[index] == 0)
            {
                socket.Send(head);
                left[index] = FormBytes;
            }

            int piece = Math.Min(left[index], Random.Shared.Next(least, most + 1));
            socket.Send(Filler.AsSpan(0, piece));
            left[index] -= piece;
        }
        catch (SocketException)
        {
            // The server closed it; the next round opens it again.
            Restart(index);
        }
    }
}
