using System.Buffers.Binary;
using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>Six light clients in one room, sending the messages of a busy battle at their usual sizes and rates.</summary>
internal sealed class LoadRoom : IDisposable
{
    private const int Size = 6;
    private const int TankRecordBytes = 59;
    private const int ShellRecordBytes = 31;
    private const int ShellsInFlight = 6;
    private const int SpawnBytes = 80;
    private const int CallBytes = 16;
    private const int FramesPerShot = 90;
    private const int BeamFrames = 2 * Clock.FramesPerSecond;
    private const int FramesPerBeam = 10 * Clock.FramesPerSecond;
    private const int WarmUpFrames = 2 * Clock.FramesPerSecond;

    private static readonly UdpTransport transport = new() { OwnThreads = false };

    private readonly string name;
    private readonly Seat[] seats;
    private readonly byte[] scratch = new byte[SpawnBytes];
    private bool measuring;

    public LoadRoom(Uri server, int number)
    {
        name = $"load {number}";
        var random = new Random(number);
        seats = [.. Enumerable.Range(0, Size).Select(index => new Seat(this, random.Next(FramesPerBeam), beams: index == 1))];
        foreach (var seat in seats)
            seat.Client.Connect(server, "load");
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

        public RoomClient Client => field ??= new RoomClient(transport, this);

        public int FramesPlayed { get; private set; }

        public void Step()
        {
            Client.Receive();
            if (transport.Now >= nextFrameAt && Client.Room?.Players.Count == Size)
            {
                nextFrameAt = Math.Max(nextFrameAt + Clock.FrameSeconds, transport.Now);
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
