using System.Globalization;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>Runs the game one fixed frame at a time. A window or a test calls <see cref="Step"/>.</summary>
public static class FrameLoop
{
    private static readonly Phase physicsPhase = new(0, nameof(Component.OnPhysicsStep), c => c.OnPhysicsStep());
    private static readonly Phase framePhase = new(1, nameof(Component.OnFrame), c => c.OnFrame());
    private static readonly Phase animationPhase = new(2, nameof(Component.OnAnimate), c => c.OnAnimate());
    private static readonly Phase latePhase = new(3, nameof(Component.OnLateFrame), c => c.OnLateFrame());
    private static readonly Phase[] allPhases = [physicsPhase, framePhase, animationPhase, latePhase];

    private static readonly Dictionary<Type, Phase[]> phasesByType = [];
    private static readonly Queue<Component> awaitingFirstFrame = new();

    /// <summary>Raised before anything else in a frame: layers above the engine deliver their events here.</summary>
    public static event Action? FrameBeginning;

    /// <summary>Raised after the frame's last callback, before destroyed objects are taken away.</summary>
    public static event Action? FrameEnding;

    public static void Step()
    {
        if (!ReferenceEquals(CultureInfo.CurrentCulture, CultureInfo.InvariantCulture))
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Clock.Frame++;
        Guard(FrameBeginning);
        Mailbox.Deliver();
        Input.BeginFrame();
        UiEvents.Dispatch();

        while (Clock.PhysicsStepIsDue)
        {
            Clock.PhysicsStep++;
            Simulation.BeginStep();
            Run(physicsPhase);
            Simulation.FinishStep();
        }

        Simulation.Show(Clock.PhysicsBlend);
        Run(framePhase);
        RoutineScheduler.ResumeAll();
        Run(animationPhase);
        Run(latePhase);
        Guard(FrameEnding);

        Stage.RemoveDestroyed();
        Scenes.Advance();
        Device.Store.Flush();
    }

    /// <summary>Tells every running component that the application went into the background, or came back.</summary>
    public static void SetPaused(bool paused) => Broadcast(component => component.OnAppPause(paused));

    /// <summary>Tells every running component that the application is closing, then destroys all objects.</summary>
    public static void Shutdown()
    {
        Broadcast(component => component.OnAppQuit());
        Scenes.Reset();
        Stage.Clear(sparePersistent: false);
        Physics.Reset();
        Device.Store.Flush();
        Mailbox.Clear();
        Http.Reset();
        Input.Reset();
        UiEvents.Reset();
        awaitingFirstFrame.Clear();
        Clock.Frame = 0;
        Clock.PhysicsStep = 0;
    }

    /// <summary>Runs a callback from outside the engine: an exception in it is logged and the frame goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }

    /// <summary>Gives every component that is waiting for it its first-frame callback now, ahead of the next pass.</summary>
    public static void StartNewComponents()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
            component.StartIfNew();
    }

    internal static void Enlist(Component component)
    {
        foreach (var phase in PhasesOf(component.GetType()))
            phase.Add(component);
        if (!component.HasStarted)
            awaitingFirstFrame.Enqueue(component);
    }

    internal static void Dismiss(Component component)
    {
        foreach (var phase in PhasesOf(component.GetType()))
            phase.Remove(component);
    }

    private static void Run(Phase phase)
    {
        StartNewComponents();
        phase.Run();
    }

    private static void Broadcast(Action<Component> callback)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            if (component.IsRunning)
                component.Guard(callback);
        }
    }

    private static Phase[] PhasesOf(Type type) =>
        phasesByType.TryGetValue(type, out var phases) ? phases : phasesByType[type] = FindOverriddenPhases(type);

    private static Phase[] FindOverriddenPhases(Type type) => Array.FindAll(allPhases, phase =>
        type.GetMethod(phase.CallbackName, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
