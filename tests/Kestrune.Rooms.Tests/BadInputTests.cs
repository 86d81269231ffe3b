/*
 * Sends a room hub packets that no honest client would send, and checks that only the sender
 * suffers. The constructor seats three honest players in room "r" and then lets a raw link in as
 * the fourth. Tests write packets to that link by hand, run the table so that the hub handles
 * them, and read the effect from the witness. Some packets must end the link, others must merely
 * be dropped.
 */
namespace Kestrune.Rooms.Tests;

public class BadInputTests
{
    /// <summary>
    /// Actors are numbered in order of arrival, and three are seated before the intruder.
    /// </summary>
    private const int IntruderActor = 4;

    /// <summary>
    /// Each entry must end the link on its own. The oversized packet is a single byte over the
    /// limit; the flood is fatal by its amount, 200 times 8000 bytes, since one such state is
    /// merely dropped.
    /// </summary>
    private static readonly Dictionary<string, byte[][]> fatal = new()
    {
        ["unknown message"] = [[99]],
        ["not a message"] = [[0xC1]],
        ["cut short"] = [Bytes(Message(Op.Call).Int(Table.Placed).Int(0).Bytes(new byte[20]))[..10]],
        ["claims a huge payload"] = [[(byte)Op.State, 1, 0xC6, 0x7F, 0xFF, 0xFF, 0xFF]],
        ["second room"] = [Bytes(Message(Op.Join).Value("r"))],
        ["hub's message"] = [Bytes(Message(Op.Left).Int(1))],
        ["long property"] = [Bytes(Message(Op.PlayerProperty).Value("name").Value(new string('x', 500)))],
        ["oversized"] = [[.. Enumerable.Repeat((byte)Op.Close, Protocol.MaxPacketBytes + 1)]],
        ["flood"] = [.. Enumerable.Repeat(Bytes(Message(Op.State).Int(Table.Placed).Bytes(new byte[8000])), 200)],
    };

    private readonly Table table = new(loss: 0);
    private readonly Peer master;
    private readonly Peer witness;
    private readonly IRoomLink intruder;

    public BadInputTests()
    {
        (master, witness, _) = table.SeatThree();
        intruder = Intrude();
        // Clears the news of everyone's arrival, so that Heard holds only what the test causes.
        table.Forget();
    }

    public static TheoryData<string> FatalCases => [.. fatal.Keys];

    [Theory]
    [MemberData(nameof(FatalCases))]
    public void AMalformedPacketCostsOnlyItsSender(string name)
    {
        foreach (byte[] packet in fatal[name])
            intruder.Send(packet);
        table.Run();
        // Packets that came before the end are taken out first, and Ended must stay null until
        // none is left.
        while (intruder.TryReceive(out _))
            Assert.Null(intruder.Ended);

        Assert.Equal(DisconnectCause.ClosedByServer, intruder.Ended);
        Assert.Equal(["left 4, master 1 of 1 2 3"], witness.Heard);
    }

    [Fact]
    public void WhatAPlayerHasNoRightToIsDropped()
    {
        int tank = master.Spawn();
        table.Run();
        table.Forget();
        // All are well formed, so they must be dropped without ending the link. Only the call at
        // the end is open to any player; its arrival shows that the link outlived the rest.
        PacketWriter[] attempts =
        [
            Message(Op.Spawn).Int(ObjectIds.Of(IntruderActor, 0)).Int(1).Int(Protocol.RoomActor).Bytes([]),
            Message(Op.Spawn).Int(ObjectIds.Of(1, 50)).Int(1).Int(IntruderActor).Bytes([]),
            Message(Op.Owner).Int(tank).Int(IntruderActor),
            Message(Op.State).Int(tank).Bytes([]),
            Message(Op.State).Int(Table.Placed).Bytes([]),
            Message(Op.Destroy).Int(tank),
            Message(Op.Master).Int(IntruderActor),
            Message(Op.RoomProperty).Value("map").Value(3),
            Message(Op.Close),
            Message(Op.Call).Int(tank).Int(0).Bytes("hello"u8),
        ];
        foreach (var attempt in attempts)
            intruder.Send(attempt.Written.Span);
        table.Run();

        // The -1 shows that the map was not set to 3.
        Assert.Equal(["call hello, map -1"], witness.Heard);
        Assert.Equal(From.Anyone, witness.Calls[0].Envelope.Roles);
        Assert.Equal(1, witness.Client.OwnerOf(tank)?.Actor);
        // A newcomer still gets in, so the intruder's Close did nothing.
        Assert.NotNull(table.Join("r").Client.Room);
    }

    [Fact]
    public void NoiseNeverBreaksTheHubOrAnHonestClient()
    {
        var random = new Random(1);
        for (int round = 0; round < 300; round++)
        {
            var link = Intrude();
            // About a third of the bytes are drawn from the full range and the rest from 0 to 5,
            // so that some noise gets past the first checks.
            byte[] noise = [.. Enumerable.Range(0, 24).Select(_ => (byte)random.Next(random.Next(3) == 0 ? 256 : 6))];
            // The upper bound is exclusive, hence the + 1 that lets State itself be drawn.
            noise[0] = (byte)random.Next((int)Op.State + 1);
            link.Send(noise);
            link.Dispose();
        }

        table.Run();
        // All 300 noisy links are gone again, while the first intruder, who sent nothing, keeps
        // its seat.
        Assert.Equal([1, 2, 3, IntruderActor], witness.Room.Players.Select(player => player.Actor));
    }

    private static PacketWriter Message(Op op) => new PacketWriter().Begin(op);

    private static byte[] Bytes(PacketWriter packet) => packet.Written.ToArray();

    private IRoomLink Intrude()
    {
        var link = table.Network.CreateTransport().Open(Table.Address, Protocol.NoPass);
        // Greeting and join travel in one packet, written by hand because no client stands behind
        // this link.
        link.Send(Bytes(Message(Op.Hello).Int(Protocol.Version).Value("v").Value("eu").Value(false).Begin(Op.Join).Value("r")));
        table.Run(0.2);
        return link;
    }
}
