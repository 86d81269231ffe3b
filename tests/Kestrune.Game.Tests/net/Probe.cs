/*
 * Gives the network tests an object whose remote calls, creation and destruction leave lines of
 * text in Heard, and whose fields are streamed. SharedRoom registers BuildTree under Path for each
 * player, and tests find a probe by its node's name and read the lines through SharedRoom.HeardBy.
 */
namespace Kestrune.Game.Tests;

/// <summary>A networked component that writes down what reaches it.</summary>
internal class Probe : NetComponent, IStreamed
{
    public const string Path = "test/probe";

    public static readonly List<string> Heard = [];

    public float Health = 100;
    public int Count;
    public Quaternion Aim = Quaternion.Identity;
    public bool ReadsOnlyHealth;

    /// <summary>
    /// Single throws if no probe or more than one has the name, so names must be unique within a
    /// player's stage.
    /// </summary>
    public static Probe Named(string name) => Stage.FindAll<Probe>(includeOff: true).Single(probe => probe.Node.Name == name);

    /// <summary>A "root" with a "nested" object in it.</summary>
    public static Node BuildTree()
    {
        var root = Build("root");
        root.AddChild(Build("nested"));
        return root;
    }

    public static Node Build(string name)
    {
        var node = new Node(name);
        node.Add(new NetObject());
        node.Add(new Probe());
        return node;
    }

    /// <summary>
    /// The suffix shows up in a compared line if a call arrives before the component has started.
    /// </summary>
    [RemoteCall]
    public void Say(string text) => Heard.Add($"{Node.Name} heard {text} from {Network.Sender.Actor}{(HasStarted ? "" : " too early")}");

    [RemoteCall(From.Master)]
    public void Order(string text) => Say(text);

    [RemoteCall(From.Owner)]
    public void Confide(string text) => Say(text);

    /// <summary>
    /// Both arrays need at least two items, because index 1 is read to show that more than the
    /// first arrived.
    /// </summary>
    [RemoteCall]
    public void Carry(To choice, float number, Vector3[] points, bool[] flags, Quaternion turn) =>
        Heard.Add($"{choice} {number} {points[1].Y} {flags[1]} {turn.IsIdentity}");

    public void Secret(string text) => Say(text);

    /// <summary>
    /// Health has to come first: a probe with ReadsOnlyHealth stops after it and leaves the rest of
    /// the state unread.
    /// </summary>
    public void Stream(StateStream state)
    {
        state.Sync(ref Health);
        if (ReadsOnlyHealth)
            return;
        state.Sync(ref Count);
        state.Sync(ref Aim);
    }

    /// <summary>
    /// The pattern needs exactly an int and a string, so a spawn without data leaves no line.
    /// </summary>
    protected override void OnCreate()
    {
        if (SpawnData is [int seat, string name])
            Heard.Add($"created {seat} {name} at {Node.Position.X}");
    }

    protected override void OnDestroy() => Heard.Add($"{Node.Name} ended with {Health}");
}
