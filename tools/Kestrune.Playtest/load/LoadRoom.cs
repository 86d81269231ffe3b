using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;

namespace Kestrune.Playtest;

/// <summary>Six light clients in one room, sending the messages of a busy battle at their usual sizes and rates.</summary>
/// <remarks>Each room comes from an address of its own on loopback, as six players from one home would.</remarks>
internal sealed class LoadRoom : IDisposable
{
    public const int Size = 6;

    /// <summary>The first of the loopback addresses that rooms come from, one after another.</summary>
    private const uint FirstAddress = 0x7F010001;

    private const int TankRecordBytes = 59;
    private const int ShellRecordBytes = 31;
    private const int ShellsInFlight = 6;
    private const int SpawnBytes = 80;
    private const int CallBytes = 16;
    private const int FramesPerShot = 90;
    private const int BeamFrames = 2 * Clock.FramesPerSecond;
    private const int FramesPerBeam = 10 * Clock.FramesPerSecond;
    private const int WarmUpFrames = 2 * Clock.FramesPerSecond;

    private readonly UdpTransport transport;
    private readonly string name;
    private readonly Seat[] seats;
    private readonly byte[] scratch = new byte[SpawnBytes];
    private bool measuring;

    /// <param name="passes">One for each seat.</param>
    public LoadRoom(Uri server, int number, IReadOnlyList<string> passes)
    {
        name = $"load {number}";
        transport = new UdpTransport { OwnThreads = false, LocalAddress = new IPAddress(IPAddress.HostToNetworkOrder((int)(FirstAddress + number))) };
        var random = new Random(number);
        seats = [.. Enumerable.Range(0, Size).Select(index => new Seat(this, random.Next(FramesPerBeam), beams: index == 1))];
        foreach (var (seat, pass) in seats.Zip(passes))
            seat.Client.Connect(server, "load", pass);
    }

    public List<float> DelaysMs { get; } = [];

    public bool IsFull => seats.All(seat => seat.Client.Room?.Players.Count == Size);

    public bool IsWarm => seats.All(seat => seat.FramesPlayed >= WarmUpFrames);

    public void Step(bool measure)
    {
        measuring = measure;
        foreach (var seat in seats)
            seat.Step();
    }

    public void Dispose()
    {
        foreach (var seat in seats)
            seat.Client.Disconnect();
    }

    private ReadOnlyMemory<byte> Stamped(int bytes)
    {
        BinaryPrimitives.WriteInt64LittleEndian(scratch, Stopwatch.GetTimestamp());
        return scratch.AsMemory(0, bytes);
    }

    private void Arrived(ReadOnlyMemory<byte> payload)
    {
        if (measuring)
            DelaysMs.Add((float)Stopwatch.GetElapsedTime(BinaryPrimitives.ReadInt64LittleEndian(payload.Span)).TotalMilliseconds);
    }

    private sealed class Seat(LoadRoom room, int phase, bool beams) : IRoomListener
    {
        private readonly Queue<int> shells = new();
        private int? tank;
        private double nextFrameAt;

        public RoomClient Client => field ??= new RoomClient(room.transport, this);

        public int FramesPlayed { get; private set; }

        public void Step()
        {
            Client.Receive();
            if (room.transport.Now >= nextFrameAt && Client.Room?.Players.Count == Size)
            {
                nextFrameAt = Math.Max(nextFrameAt + Clock.FrameSeconds, room.transport.Now);
                Play(phase + FramesPlayed++);
            }

            Client.Flush();
        }

        public void OnConnected() => Client.CreateRoom(new RoomOptions(room.name, Size));

        public void OnRefused(Refusal refusal) => Client.JoinRoom(room.name);

        public void OnState(int id, ReadOnlyMemory<byte> payload, Envelope envelope) => room.Arrived(payload);

        public void OnCall(int id, ReadOnlyMemory<byte> payload, Envelope envelope)
        {
            if (!envelope.Sender.IsLocal)
                room.Arrived(payload);
        }

        private void Play(int frame)
        {
            int id = tank ??= Client.Spawn(1, forRoom: false, room.Stamped(SpawnBytes).Span)!.Value;
            if (frame % FramesPerShot == 0)
            {
                Client.Call(id, To.Master, room.Stamped(SpawnBytes));
                Client.Call(id, To.All, room.Stamped(CallBytes));
            }

            if (beams && frame % FramesPerBeam < BeamFrames)
                Client.Call(id, To.All, room.Stamped(CallBytes));
            if (Client.IsMaster && frame % (FramesPerShot / Size) == 0)
                Fire();
            if (frame % StateStream.FramesPerRecord != 0)
                return;
            Client.SendState(id, room.Stamped(TankRecordBytes).Span);
            foreach (int shell in shells)
                Client.SendState(shell, room.Stamped(ShellRecordBytes).Span);
        }

        private void Fire()
        {
            shells.Enqueue(Client.Spawn(1, forRoom: true, room.Stamped(SpawnBytes).Span)!.Value);
            if (shells.Count > ShellsInFlight)
                Client.Destroy(shells.Dequeue());
        }
    }
}
