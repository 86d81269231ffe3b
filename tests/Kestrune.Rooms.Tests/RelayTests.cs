/*
 * Checks what three players in one room hear of each other: the order of messages, who receives a
 * call, the roles that it carries, and who takes over from a master that leaves. The constructor
 * seats a, b and c as actors 1, 2 and 3, with a as the master, and clears what they heard. Tests
 * then act through a peer, step the table's clock so that messages cross the network, and compare
 * the Heard and Calls lists.
 */
namespace Kestrune.Rooms.Tests;

public class RelayTests
{
    private readonly Table table = new();
    private readonly Peer a;
    private readonly Peer b;
    private readonly Peer c;

    public RelayTests() => (a, b, c) = table.SeatThree();

    [Fact]
    public void NothingOfOneSenderOvertakes()
    {
        List<string> sent = [];
        for (int round = 0; round < 60; round++)
        {
            int id = a.Spawn();
            a.SendState(id, "dead");
            // The steps spread one round over several frames, so its messages can travel apart and
            // be lost or delayed separately. The map in the expected call shows that the property
            // arrived before the call sent after it.
            table.Step();
            a.Client.SetRoomProperty("map", round);
            a.Call(id, To.Others, "respawn");
            table.Step();
            a.Client.Destroy(id);
            sent.AddRange([$"spawn {id}", "state dead", $"call respawn, map {round}", $"destroy {id}"]);
        }

        table.Run();
        Assert.Equal(sent, b.Heard);
        Assert.Equal(sent, c.Heard);
    }

    [Fact]
    public void CallsInOrderReachEverybodyInOneOrder()
    {
        for (int round = 0; round < 100; round++)
        {
            foreach (var peer in new[] { a, b, c })
                peer.Call(Table.Placed, To.AllInOrder, $"{peer.Client.LocalPlayer.Actor}/{round}");
            table.Step();
        }

        table.Run();
        // Three peers with a hundred calls each make 300, so a sender hears its own calls too, in
        // the same place in the order as everybody else.
        Assert.Equal(300, a.Heard.Count);
        Assert.Equal(a.Heard, b.Heard);
        Assert.Equal(a.Heard, c.Heard);
    }

    [Fact]
    public void CallsReachTheirRecipientsWithSenderAndTime()
    {
        table.Run(6);
        double sentAt = table.Now;
        b.Call(Table.Placed, To.All, "all");
        // Nothing has been pumped since the call, so the sender's own copy of a call to all runs
        // inside Call itself.
        Assert.Single(b.Calls);
        b.Call(Table.Placed, To.Others, "others");
        b.Call(Table.Placed, To.Master, "master");
        b.Call(Table.Placed, b.Room.Players[2], "one");
        table.Run();

        Assert.Equal(["all", "others", "master"], a.Calls.Select(call => call.Text));
        Assert.Equal(["all"], b.Calls.Select(call => call.Text));
        Assert.Equal(["all", "others", "one"], c.Calls.Select(call => call.Text));
        Assert.Equal(2, c.Calls[0].Envelope.Sender.Actor);
        Assert.Equal(sentAt, c.Calls[0].Envelope.SentAt, tolerance: 0.02);
        // Two crossings of 0.05 s make 100 ms, and waiting for the next frame at either end can
        // add up to 16.7 ms each, about 133 in all.
        Assert.InRange(c.Client.RoundTripMilliseconds, 100, 135);
    }

    [Fact]
    public void UnconnectedCallsRunHereUnlessForOthers()
    {
        var alone = table.Add();
        alone.Call(Table.Placed, To.All, "all");
        alone.Call(Table.Placed, To.Others, "others");
        Assert.Equal("all", Assert.Single(alone.Calls).Text);
    }

    [Fact]
    public void ACallToAnObjectThatIsGoneIsDropped()
    {
        int id = a.Spawn();
        table.Run();
        a.Client.Destroy(id);
        // The news of the destroyed object has not reached b yet, so b still calls it in good
        // faith.
        b.Call(id, To.Master, "too late");
        table.Run();
        Assert.Empty(a.Calls);
    }

    [Theory]
    [InlineData(DisconnectCause.Voluntary)]
    [InlineData(DisconnectCause.Timeout)]
    public void TheOldestPlayerInheritsFromALeavingMaster(DisconnectCause cause)
    {
        int[] objects = [a.Spawn(), a.Spawn(forRoom: true), Table.Placed];
        table.Run();
        table.Forget();
        if (cause == DisconnectCause.Voluntary)
            a.Client.Disconnect();
        else
            ((MemoryTransport)a.Transport).Unplugged = true;
        table.Run(4);

        Assert.Equal([$"disconnected {cause}"], a.Heard);
        // The new master is announced before the departure, so a listener told that somebody left
        // already sees the right master.
        Assert.Equal(["master 2", "left 1, master 2 of 2 3"], b.Heard);
        Assert.Equal(b.Heard, c.Heard);

        table.Forget();
        // A state counts only from a player in charge of the object, so three lines at c show that
        // b took over a's own object as well as the room's and the placed one.
        foreach (int id in objects)
            b.SendState(id, "mine now");
        table.Run();
        Assert.Equal(3, c.Heard.Count);
    }

    [Fact]
    public void RolesAreThoseAtTheTimeOfSending()
    {
        int tank = a.Spawn();
        a.Call(tank, To.Others, "before");
        a.Client.HandOverMaster(a.Room.Players[1]);
        // Without an owner the tank falls to the master, now b. That leaves a as its creator and
        // nothing more, which is the role expected of "after".
        a.Client.SetOwner(tank, null);
        a.Call(tank, To.Others, "after");
        table.Run();
        Assert.True(b.Client.IsMaster);

        // The borrower's call crosses the news that the tank was taken back; its state record is out of date.
        a.Client.SetOwner(tank, a.Client.LocalPlayer);
        // One step is about 0.017 s and a crossing takes 0.05 s, so b acts before the news can
        // reach it.
        table.Step();
        b.Call(tank, To.Others, "unaware");
        b.SendState(tank, "stale");
        table.Run();
        b.Call(tank, To.Others, "aware");
        table.Run();

        Assert.Equal(
            [From.Master | From.Owner | From.Creator, From.Creator, From.Master | From.Owner, From.Master],
            c.Calls.Select(call => call.Envelope.Roles));
        Assert.DoesNotContain("state stale", a.Heard);
        Assert.All([a, b, c], peer => Assert.Equal(1, peer.Client.OwnerOf(tank)?.Actor));
    }

    [Fact]
    public void AHandOverToSomebodyJustLeavingComesBack()
    {
        // Without loss the goodbye and the hand-over cross at fixed times. After one step a still
        // lists c, so Players[2] exists and the hand-over goes to somebody who has left.
        table.Network.Loss = 0;
        c.Client.Disconnect();
        table.Step();
        a.Client.HandOverMaster(a.Room.Players[2]);
        table.Run();
        Assert.All([a, b], peer => Assert.Equal(1, peer.Room.Master.Actor));
    }

    [Fact]
    public void BeamsMayCallEveryFrame()
    {
        for (int frame = 0; frame < 600; frame++)
        {
            for (int beam = 0; beam < 12; beam++)
                a.Call(Table.Placed, To.Others, "about as long as a hit's arguments");
            table.Step();
        }

        table.Run();
        // Twelve calls in each of 600 frames make 7200, or 720 a second for ten seconds, and not
        // one may be dropped.
        Assert.Equal(7200, c.Calls.Count);
    }
}
