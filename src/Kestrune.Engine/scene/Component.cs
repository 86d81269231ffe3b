using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

/// <summary>A piece of behaviour or substance on a <see cref="Engine.Node"/>. Subclasses override the callbacks they need.</summary>
public abstract partial class Component
{
    internal Slots PhaseSlots;

    public Node Node { get; internal set; } = null!;

    /// <summary>Whether the component wants its callbacks. Its step routines go on either way.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object of the stage.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the first-frame callback has been called.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Destroyed, alone or with its object. See also <see cref="Existence"/>.</summary>
    public bool IsGone { get; private set; }

    private bool IsCreated { get; set; }

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public override string ToString() => $"{Node?.Path} ({GetType().Name})";

    /// <summary>Called once, when the object is first active on the stage; the whole tree it came with is there.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called whenever the component begins to run, the first time right after <see cref="OnCreate"/>.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, some time after creation and before any of the per-frame callbacks.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Called before each physics step.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after the step routines: animations and particles advance here.</summary>
    protected internal virtual void OnAnimate()
    {
    }

    /// <summary>Called after all other work of a frame.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called just before its own object is destroyed, while the tree is whole: the last chance to take a child out.</summary>
    protected internal virtual void OnBeforeDestroy()
    {
    }

    /// <summary>Called at destruction, if <see cref="OnCreate"/> was.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the object or one of its ancestors got another parent, on the stage or off it.</summary>
    protected internal virtual void OnAncestryChanged()
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>Called as soon as the component has its node, on the stage or off it.</summary>
    internal virtual void OnAttach()
    {
    }

    /// <summary>Calls the callbacks that bring the component in line with its switch and its object.</summary>
    internal void Refresh()
    {
        if (!Node.IsActive)
            StopAll();
        else if (!IsCreated && !IsGone)
            Create();

        var shouldRun = Enabled && Node.IsActive && !IsGone;
        if (shouldRun != IsRunning)
            SetRunning(shouldRun);
    }

    internal void StartIfNew()
    {
        if (!IsRunning || HasStarted)
            return;
        HasStarted = true;
        Guard(c => c.OnFirstFrame());
    }

    internal void Finish()
    {
        if (IsGone)
            return;
        if (IsRunning)
            SetRunning(false);
        if (IsCreated)
            Guard(c => c.OnDestroy());
        StopAll();
        IsGone = true;
    }

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(this, exception);
        }
    }

    private void Create()
    {
        IsCreated = true;
        Guard(c => c.OnCreate());
    }

    private void SetRunning(bool running)
    {
        IsRunning = running;
        if (running)
        {
            FrameLoop.Enlist(this);
            Guard(c => c.OnEnable());
        }
        else
        {
            FrameLoop.Dismiss(this);
            Guard(c => c.OnDisable());
        }
    }

    /// <summary>The component's place in each pass of the frame.</summary>
    [InlineArray(Phase.Count)]
    internal struct Slots
    {
        private int first;
    }
}
