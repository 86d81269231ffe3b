using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestrune.Harness;

/// <summary>One running game in a <see cref="Party"/>, worked through the input layer as a person would.</summary>
public sealed partial class SimulatedPlayer : Sandbox
{
    private readonly Action step;

    internal SimulatedPlayer(Party party, string profile, string dataFolder, int seed) : base(profile, seed)
    {
        Party = party;
        ToleratesErrors = party.ToleratesErrors;
        Wire = party.Rooms.CreateTransport();
        step = Bind(() => Frames.Step());
        Do(Start(party.ServerAddress, dataFolder, party.Calendar, Wire));
    }

    public Party Party { get; }

    /// <summary>This player's line to the rooms, which counts bytes and can be unplugged.</summary>
    public MemoryTransport Wire { get; }

    /// <summary>What this player's latest frame cost: the time on the wall, the time on the processor, and garbage.</summary>
    public (TimeSpan Time, TimeSpan ProcessorTime, long AllocatedBytes) LastFrame { get; private set; }

    /// <summary>Steps the whole party until a condition holds inside this player's game.</summary>
    public void Until(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Party.Until(Bind(condition), seconds, $"{what} in {Name}'s game");

    /// <inheritdoc cref="Party.UntilHeard"/>
    public void UntilHeard(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Party.UntilHeard(Bind(condition), $"{what} in {Name}'s game");

    /// <summary>Waits until a control of a name, or with a path ending such as "Options/Back", can be reached, and clicks it.</summary>
    public void Press(string name) => Press(() => Interface.Reachable(name), $"\"{name}\"");

    /// <summary>Waits until a node of the interface can be reached, and clicks it.</summary>
    public void Press(Func<Node?> target, [CallerArgumentExpression(nameof(target))] string what = "")
    {
        Until(() => Interface.CanPress(target()), what: $"{what} to be within reach");
        Do(() => InputFeed.Click(target()!.Rect!.ScreenArea.Center));
        Party.Step(3);
    }

    public void Type(string text)
    {
        Do(() => InputFeed.Type(text));
        Party.Step();
    }

    public void Tap(Key key)
    {
        Do(() => InputFeed.Tap(key));
        Party.Step(2);
    }

    /// <summary>Drags the pointer from one screen point to another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        SetPointer(from, down: true);
        for (var i = 1; i <= frames; i++)
            SetPointer(Maths.Lerp(from, to, (float)i / frames), down: true);
        SetPointer(to, down: false);
    }

    /// <summary>Closes the game and launches it again, with what it has stored.</summary>
    public SimulatedPlayer Restart()
    {
        Dispose();
        return Party.Launch(Name);
    }

    /// <summary>Closes the game.</summary>
    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Party.Remove(this);
        }
    }

    internal void StepFrame()
    {
        var (start, processor, allocated) = (Stopwatch.GetTimestamp(), ThreadTime.Now, GC.GetAllocatedBytesForCurrentThread());
        step();
        LastFrame = (Stopwatch.GetElapsedTime(start), ThreadTime.Now - processor, GC.GetAllocatedBytesForCurrentThread() - allocated);
        ThrowOnErrors();
    }

    private static Action Start(Uri server, string dataFolder, TimeProvider calendar, IRoomTransport wire) => () =>
    {
        Device.Server = server;
        Device.KeepDataIn(dataFolder);
        Clock.Calendar = calendar;
        Network.UseTransport(wire);
        Scenes.Load(SceneIndex.Title);
    };

    private void SetPointer(Vector2 position, bool down)
    {
        Do(() =>
        {
            InputFeed.MovePointer(position);
            InputFeed.SetButton(down);
        });
        Party.Step();
    }
}
