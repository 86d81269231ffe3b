namespace Kestrune.Engine;

/// <summary>
/// Plays one of its clips at a time, chosen by name or by triggers. It begins with the first clip, and returns to it when its
/// object is switched off. Disabling the player only holds it still.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    // Sums of frame times fall short of a round number by a hair, which must not cost a whole frame.
    private const float Tolerance = 1e-4f;

    private readonly List<Transition> transitions = [];
    private readonly List<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private int nextEvent;
    private int startCount;

    /// <summary>The clip that is playing, or holding its last pose.</summary>
    public Clip Current { get; private set; } = clips[0];

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1f;

    public Clip this[string name]
    {
        get
        {
            foreach (var clip in clips)
            {
                if (clip.Name == name)
                    return clip;
            }

            throw new ArgumentException($"{this} has no clip \"{name}\".", nameof(name));
        }
    }

    /// <summary>Lets a trigger start a clip: at any time, or only during another clip, or only while a flag is up.</summary>
    /// <remarks>The first rule that fits is taken.</remarks>
    public ClipPlayer On(string trigger, string play, string? from = null, string? ifFlag = null)
    {
        transitions.Add(new(trigger, this[play], from is null ? null : this[from], ifFlag));
        return this;
    }

    /// <summary>Gives a trigger, which waits until one of its rules fits. A trigger that has no rule is ignored.</summary>
    public void Trigger(string trigger)
    {
        if (!triggers.Contains(trigger))
            triggers.Add(trigger);
    }

    public void SetFlag(string flag, bool up) => _ = up ? flags.Add(flag) : flags.Remove(flag);

    /// <summary>Starts a clip from its beginning, also when it is playing already.</summary>
    public void Play(string name) => Begin(this[name]);

    /// <summary>Forgets all triggers and returns to the beginning of the first clip, pose included.</summary>
    public void Rewind()
    {
        triggers.Clear();
        Speed = 1f;
        Begin(clips[0]);
        Current.Pose();
    }

    protected internal override void OnDisable()
    {
        if (Node.IsActive)
            return;
        triggers.Clear();
        Begin(clips[0]);
    }

    protected internal override void OnAnimate()
    {
        FollowTrigger();
        if (IsPlaying)
            Advance(Current, Clock.FrameSeconds * Speed * Current.Speed);
    }

    private void Begin(Clip clip)
    {
        Current = clip;
        clip.Time = 0f;
        nextEvent = 0;
        startCount++;
        IsPlaying = true;
    }

    private void FollowTrigger()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            foreach (var rule in transitions)
            {
                if (rule.Trigger != triggers[i] || (rule.From ?? Current) != Current || (rule.Flag is { } flag && !flags.Contains(flag)))
                    continue;
                triggers.RemoveAt(i);
                Begin(rule.To);
                return;
            }
        }
    }

    private void Advance(Clip clip, float seconds)
    {
        var reached = clip.Time + seconds;
        var hasEnded = seconds > 0f && reached >= clip.Length - Tolerance;
        if (clip.Loops && clip.Length > 0f)
            clip.Time = hasEnded ? MathF.Max(reached - clip.Length, 0f) % clip.Length : Maths.Wrap(reached, clip.Length);
        else
            clip.Time = hasEnded ? clip.Length : MathF.Max(reached, 0f);

        var run = startCount;
        clip.Pose();
        while (seconds > 0f && run == startCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Seconds <= reached + Tolerance)
            clip.Events[nextEvent++].Call();

        // An event may have started another clip, which then stands.
        if (hasEnded && run == startCount)
            End(clip);
    }

    private void End(Clip clip)
    {
        if (clip.Loops)
            nextEvent = 0;
        else if (clip.Next is { } next)
            Play(next);
        else
            IsPlaying = false;
    }

    private readonly record struct Transition(string Trigger, Clip To, Clip? From, string? Flag);
}
