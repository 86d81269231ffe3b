using static Kestrune.Rooms.PacketReader;

namespace Kestrune.Rooms;

/// <summary>One connection as the hub sees it: reads the client's packets and gathers the mail for it.</summary>
/// <remarks>Every message is read whole before it takes effect, so a malformed one ends this connection and changes nothing else.</remarks>
/// <param name="pass">The place that the pass gave this connection, given back when it goes.</param>
internal sealed class Guest(RoomHub hub, IHubLink link, IDisposable? pass)
{
    private const double BurstSeconds = 4;

    private readonly PacketWriter mail = new();
    private (int Sender, long SentAt) mailStamp;
    private Realm? realm;
    private HubRoom? room;
    private double allowanceUsedUntil;
    private bool greeted;

    public int Actor { get; set; }

    public Dictionary<string, object> Properties { get; } = [];

    /// <summary>Its place at the hub, among those of its home, given back when it goes.</summary>
    public FairShare<Guest>.Place? Seat { get; set; }

    /// <summary>When it was let in, on the hub's clock.</summary>
    public double CameAt { get; } = hub.Now;

    public bool InRoom => room is not null;

    public bool IsDropped { get; private set; }

    /// <summary>Server milliseconds at which the client sent the message in hand.</summary>
    public long SentAt { get; private set; }

    private HubRoom Room => room ?? throw new InvalidDataException("not in a room");

    private Realm Realm => room is null && realm is { } known ? known : throw new InvalidDataException("cannot enter a room now");

    public void Receive(ReadOnlyMemory<byte> packet)
    {
        try
        {
            Seat?.Rest();
            Charge(packet.Length);
            var reader = new PacketReader(packet);
            while (!reader.AtEnd && !IsDropped)
                Handle((Op)reader.Int(), ref reader);
        }
        catch (Exception error) when (IsMalformed(error))
        {
            if (!IsDropped)
                hub.Settings.Warn?.Invoke($"Dropped a room client: {error.Message}");
            Drop();
        }
    }

    public void Drop()
    {
        if (IsDropped)
            return;
        IsDropped = true;
        room?.Remove(this);
        hub.Forget(this);
        pass?.Dispose();
        link.Close();
    }

    /// <summary>Begins a message to this guest.</summary>
    public PacketWriter Post(Op op)
    {
        if (mail.Length >= Protocol.FullPacketBytes)
            Flush();
        if (mail.Length == 0)
            hub.NoteMailFor(this);
        return mail.Begin(op);
    }

    /// <summary>Begins a message to this guest that says who sent it and when.</summary>
    public PacketWriter Post(Op op, Guest sender)
    {
        if (mailStamp != (sender.Actor, sender.SentAt))
            Post(Op.Stamp).Int(sender.Actor).Int(sender.SentAt);
        mailStamp = (sender.Actor, sender.SentAt);
        return Post(op);
    }

    public void Flush()
    {
        if (mail.Length > 0 && !IsDropped)
            link.Send(mail.Written.Span);
        mail.Clear();
    }

    private void Charge(int bytes)
    {
        Require(bytes <= Protocol.MaxPacketBytes, "a packet is too long");
        allowanceUsedUntil = Math.Max(allowanceUsedUntil, hub.Now) + (double)bytes / Protocol.MaxBytesPerSecond;
        Require(allowanceUsedUntil - hub.Now <= BurstSeconds, "it sends too much");
    }

    private void Handle(Op op, ref PacketReader reader)
    {
        switch (op)
        {
            case Op.Hello:
                Hear(reader.Int(), reader.Text(), reader.Text(), reader.Flag());
                break;
            case Op.Bye:
                Drop();
                break;
            case Op.Ping:
                long clientTime = reader.Long();
                Post(Op.Pong).Int(clientTime).Int(Protocol.Milliseconds(hub.Now));
                break;
            case Op.Stamp:
                long now = Protocol.Milliseconds(hub.Now);
                SentAt = Math.Clamp(reader.Long(), now - Protocol.Milliseconds(Protocol.TimeoutSeconds), now);
                break;
            case Op.PlayerProperty:
                reader.PropertyInto(Properties, out string key, out object value);
                room?.SharePlayerProperty(this, key, value);
                break;
            case Op.Create:
                var options = new RoomOptions(reader.Text(), reader.Int(1, Protocol.MaxRoomSize), reader.Flag(), reader.Properties());
                Enter(hub.Create(Realm, options), Refusal.NameTaken);
                break;
            case Op.Join:
                Enter(hub.Find(Realm, reader.Text()), Refusal.NoSuchRoom);
                break;
            case Op.JoinRandom:
                Enter(hub.FindOpen(Realm), Refusal.NoOpenRoom);
                break;
            default:
                Room.Handle(this, op, ref reader);
                break;
        }
    }

    private void Hear(int protocol, string version, string region, bool redirected)
    {
        if (region == Protocol.AutoRegion)
            region = hub.Settings.HomeRegion;
        Require(!greeted && protocol == Protocol.Version && Protocol.Regions.Contains(region), "its greeting makes no sense");
        greeted = true;

        // A client that was sent here stays, so that servers with the same settings do not pass it round for ever.
        if (!redirected && hub.Settings.RegionServers.TryGetValue(region, out var server))
        {
            Post(Op.Redirect).Value(server.AbsoluteUri).Value(region);
            return;
        }

        realm = new Realm(version, region);
        Post(Op.Welcome).Value(region).Int(Protocol.Milliseconds(hub.Now));
    }

    private void Enter(HubRoom? found, Refusal whenMissing)
    {
        if ((found is null ? whenMissing : found.WhyNotJoinable) is { } refusal)
        {
            Post(Op.Refused).Int((int)refusal);
            return;
        }

        room = found;
        Room.Add(this);
    }
}
