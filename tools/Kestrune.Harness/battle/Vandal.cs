/*
 * Sends random messages from one client to test how the others cope with them. BreakIn puts the
 * component on the stage, OnFirstFrame lists what can be spawned, and OnFrame then draws a target
 * and a deed several times a frame. Garbage supplies the values; the seed fixes its draws and also
 * the names that Fancies spares. The payload and record buffers are reused, so their contents must
 * be sent before the next deed fills them.
 */
using System.Reflection;

namespace Kestrune.Harness;

/// <summary>Makes one client a tampered one: besides playing, it sends the others well-formed messages with hostile contents.</summary>
public sealed class Vandal(int seed) : Component
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const int DeedsPerFrame = 2;
    /// <summary>
    /// Below(3) gives 0 to 2 and the loop in Call runs down to 0 inclusive, so a call is sent one
    /// to three times.
    /// </summary>
    private const int MostRepeats = 3;

    private static readonly string[] propertyKeys =
    [
        PlayerProperties.Name, PlayerProperties.Kind, PlayerProperties.Level, PlayerProperties.Medals, PlayerProperties.Rank,
        PlayerProperties.Ranking, PlayerProperties.Awakened, RoomProperties.Mode, RoomProperties.Map,
    ];

    private readonly Garbage garbage = new(new Random(seed));
    private readonly PacketWriter payload = new();
    private readonly StateStream record = new();

    /// <summary>Every networked template but the other arenas, and how many objects it holds.</summary>
    private (string Path, int Count)[] templates = [];

    private static RoomClient Client => Network.Client;

    public static void BreakIn(int seed) => Stage.Add(new Node(nameof(Vandal))).Add(new Vandal(seed));

    /// <summary>
    /// The count includes objects that are switched off, and Spawn passes it on with the path.
    /// </summary>
    protected override void OnFirstFrame() => templates =
    [
        .. from path in Catalog.Paths<Template>().Order().ToList()
           where !path.StartsWith("BG/", StringComparison.Ordinal) || path == $"BG/bg{GameMgr.Instance.m_iBackground}"
           let root = Catalog.Template(path).Build()
           where root.Find<NetObject>() is not null
           select (path, root.FindAllBelow<NetObject>(includeOff: true).Count),
    ];

    protected override void OnFrame()
    {
        // Kinds are drawn before objects, or the many pieces of the scenery would get all the attention.
        var kinds = Stage.FindAll<NetObject>(includeOff: true).GroupBy(net => net.Node.Name).Select(kind => kind.ToArray()).ToArray();
        // The room is checked before each deed, not once a frame, because it may go in between.
        for (var deed = 0; deed < DeedsPerFrame && Network.Room is not null; deed++)
        {
            var target = garbage.OneOf(garbage.OneOf(kinds));
            // The bounds are cumulative: 70% calls, 25% streams, 2% spawns, 2.5% properties, 0.3%
            // owner changes and 0.2% destructions. A draw of 960, for example, spawns.
            Action<NetObject> commit = garbage.Below(1000) switch
            {
                < 700 => Call,
                < 950 => Stream,
                < 970 => Spawn,
                < 995 => _ => SetProperty(),
                < 998 => net => Client.SetOwner(net.Id, garbage.OneOf([null, .. Network.Players])),
                _ => Destroy,
            };
            commit(target);
        }
    }

    /// <summary>
    /// Walks up the base types one by one, because reflection on a derived type leaves out the
    /// private methods of its bases.
    /// </summary>
    private static IEnumerable<MethodInfo> CallsOf(Type? type) => type is null
        ? []
        : type.GetMethods(OwnMethods).Where(method => method.IsDefined(typeof(RemoteCallAttribute))).Concat(CallsOf(type.BaseType));

    /// <summary>Each seed leaves some targets alone, or the few that end a battle at once would hide all the others.</summary>
    private bool Fancies(string name) => NameHash.Of($"{seed}{name}") % 3 != 0;

    private void Destroy(NetObject target)
    {
        if (Fancies(target.Node.Name))
            Client.Destroy(target.Id);
    }

    private void Call(NetObject target)
    {
        // Only methods marked as remote calls qualify, so the receiver can find the name's hash.
        var calls = target.Node.Components.SelectMany(part => CallsOf(part.GetType())).Where(call => Fancies(call.Name)).ToArray();
        if (calls.Length == 0)
            return;
        var method = garbage.OneOf(calls);
        // The arguments follow the declared parameter types, so that a call gets past type checks
        // and its contents are put to the test.
        var arguments = Array.ConvertAll(method.GetParameters(), parameter => garbage.Of(parameter.ParameterType));
        payload.Clear().Int(NameHash.Of(method.Name)).Values(arguments);
        for (var repeats = garbage.Below(MostRepeats); repeats >= 0; repeats--)
            Client.Call(target.Id, To.Others, payload.Written);
    }

    private void Stream(NetObject target)
    {
        // The channel is the part's place among the streamed components. Parts that Fancies
        // rejects are skipped but still counted, or the later channels would shift.
        foreach (var (channel, streamed) in target.Node.Components.OfType<IStreamed>().Index())
        {
            if (!Fancies(streamed.GetType().Name))
                continue;
            record.BeginWriting();
            // Honest state is written only for an own object that has started. Otherwise the
            // record stays empty, and Spoil returns nothing or, one time in eight, up to three
            // bytes.
            if (streamed is Component { HasStarted: true } && target.IsMine)
                streamed.Stream(record);
            var bytes = garbage.Spoil(record.Written);
            // The channel and the length go ahead of the state, one byte each.
            Client.SendState(target.Id, [(byte)channel, (byte)bytes.Length, .. bytes]);
        }
    }

    /// <summary>Spawns with a spoilt copy of an honest object's values, which often fit the template well enough to be read.</summary>
    private void Spawn(NetObject model)
    {
        var alike = Array.FindAll(templates, template => template.Path.EndsWith(model.Node.Name, StringComparison.OrdinalIgnoreCase));
        // Two times in three a template named like the model is taken, if there is one; otherwise
        // any template may come up.
        var (path, count) = garbage.OneOf(alike.Length > 0 && garbage.Below(3) > 0 ? alike : templates);
        // About three values in four stay honest, so that a spawn is not refused at the first one.
        var data = Array.ConvertAll(model.SpawnData, value => garbage.Below(4) > 0 ? value : garbage.Like(value));
        payload.Clear().Value(path).Value(garbage.Of(typeof(Vector3))).Value(garbage.Of(typeof(Quaternion))).Values(data);
        // Only a master asks for a room object, and then three times in four.
        Client.Spawn(count, forRoom: Network.IsMaster && garbage.Below(4) > 0, payload.Written.Span);
    }

    private void SetProperty()
    {
        var key = garbage.OneOf(propertyKeys);
        // The type is drawn apart from the key, so a key often gets a value of the wrong type.
        var value = garbage.Of(garbage.OneOf(typeof(int), typeof(float), typeof(bool), typeof(string)));
        // Text over the protocol's limit is cut to it, which keeps the message well-formed.
        value = value is string { Length: > Protocol.MaxPropertyLength } text ? text[..Protocol.MaxPropertyLength] : value;
        Network.SetPlayerProperty(key, value);
        // Player and room get the same pair, so each also receives keys meant for the other.
        Network.SetRoomProperty(key, value);
    }
}
