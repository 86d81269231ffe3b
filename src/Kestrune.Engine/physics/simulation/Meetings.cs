/*
 * Turns the pairs of colliders that met in a physics step into enter, stay and exit callbacks for
 * components on their nodes. Add gathers a step's pairs under a key that ignores their order;
 * Report compares them with the previous step's and has Deliver pass them on, ends first. Report
 * closes by making this step's pairs the past and emptying the present, so they must be in before
 * it runs.
 */
namespace Kestrune.Engine;

/// <summary>Two colliders that meet in a step: an overlap with a trigger, or a contact whose normal points toward the second.</summary>
internal readonly record struct Meeting(Collider First, Collider Second, bool IsOverlap)
{
    /// <summary>When in the step they met, from 0 to 1.</summary>
    public float Time { get; init; } = 1f;

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }

    public (int, int, bool) Key { get; } = KeyOf(First, Second);

    /// <summary>
    /// Serials 7 and 3 give (3, 7, false) in either order. The trigger flag is part of the key, so
    /// a pair that turns from contact to overlap ends under one key and enters under another.
    /// </summary>
    public static (int, int, bool) KeyOf(Collider a, Collider b) =>
        (Math.Min(a.Serial, b.Serial), Math.Max(a.Serial, b.Serial), a.IsTrigger || b.IsTrigger);
}

/// <summary>Compares each step's meetings with the last one's and tells the listeners what began, lasts and ended.</summary>
internal sealed class Meetings
{
    private readonly List<Meeting> due = [];
    private Dictionary<(int, int, bool), Meeting> present = [];
    private Dictionary<(int, int, bool), Meeting> past = [];

    private enum Change
    {
        Enter,
        Stay,
        Exit,
    }

    public static bool Hears<T>(Collider collider) where T : class =>
        collider.Node.Find<T>() is not null || (BodyNodeOf(collider)?.Find<T>() is not null);

    public bool Has(Collider a, Collider b) => present.ContainsKey(Meeting.KeyOf(a, b));

    public bool Had(Collider a, Collider b) => past.ContainsKey(Meeting.KeyOf(a, b));

    /// <summary>Whether the two are known to touch still, so that their other shapes can add nothing.</summary>
    public bool IsSettled(Collider a, Collider b) => Has(a, b) && Had(a, b);

    public void Add(Meeting meeting)
    {
        // A pair can meet through several shapes, and the earliest time wins: 0.4 replaces a known
        // 0.7, while an equal time leaves the first in place.
        if (!present.TryGetValue(meeting.Key, out var known) || meeting.Time < known.Time)
            present[meeting.Key] = meeting;
    }

    public void Report()
    {
        foreach (var (key, meeting) in past)
        {
            if (!present.ContainsKey(key))
                due.Add(meeting);
        }

        Deliver(ended: true);
        foreach (var meeting in present.Values)
            due.Add(meeting);
        // Announce reads the past to tell an enter from a stay, so the swap has to wait until this
        // delivery is done.
        Deliver(ended: false);

        (past, present) = (present, past);
        present.Clear();
    }

    /// <summary>
    /// Null when the body sits on the collider's own node, so that its listeners are not called
    /// twice.
    /// </summary>
    private static Node? BodyNodeOf(Collider collider) => collider.Owner?.Node is { } node && node != collider.Node ? node : null;

    private static void Tell(Meeting meeting, Change change)
    {
        // The normal points toward the second collider, so it is negated for the first: each side
        // gets one that points toward itself.
        Tell(meeting.First, new Contact(meeting.Second, meeting.Point, -meeting.Normal), meeting.IsOverlap, change);
        Tell(meeting.Second, new Contact(meeting.First, meeting.Point, meeting.Normal), meeting.IsOverlap, change);
    }

    private static void Tell(Collider collider, Contact contact, bool isOverlap, Change change)
    {
        var bodyNode = BodyNodeOf(collider);
        Tell(collider.Node, contact, isOverlap, change);
        if (bodyNode is not null)
            Tell(bodyNode, contact, isOverlap, change);
    }

    private static void Tell(Node node, Contact contact, bool isOverlap, Change change)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            // A listener that throws is logged, and the components after it still hear of the
            // meeting.
            try
            {
                if (component.IsRunning)
                    Call(component, contact, isOverlap, change);
            }
            catch (Exception exception)
            {
                Log.Error(component, exception);
            }
        }
    }

    private static void Call(Component component, Contact contact, bool isOverlap, Change change)
    {
        switch (change, isOverlap, component)
        {
            case (Change.Enter, true, ITriggerListener listener):
                listener.OnTriggerEnter(contact.Other);
                break;
            case (Change.Stay, true, ITriggerListener listener):
                listener.OnTriggerStay(contact.Other);
                break;
            case (Change.Exit, true, ITriggerListener listener):
                listener.OnTriggerExit(contact.Other);
                break;
            case (Change.Enter, false, IContactListener listener):
                listener.OnContactEnter(contact);
                break;
            case (Change.Stay, false, IContactListener listener):
                listener.OnContactStay(contact);
                break;
            case (Change.Exit, false, IContactListener listener):
                listener.OnContactExit(contact.Other);
                break;
        }
    }

    /// <summary>Puts the nodes of the two bodies where they were at a time of the step.</summary>
    private static void Rewind(Meeting meeting, float time)
    {
        Simulation.Sync();
        meeting.First.Mount?.Show(time);
        meeting.Second.Mount?.Show(time);
    }

    private void Deliver(bool ended)
    {
        // Keys are unique within a delivery, so time and then key give one fixed order, however
        // the dictionaries list the pairs.
        due.Sort(static (a, b) => (a.Time, a.Key).CompareTo((b.Time, b.Key)));
        foreach (var meeting in due)
        {
            // Tested at delivery, because an earlier callback may have stopped or removed a
            // collider. An exit needs only that neither is gone, the rest that both are running.
            if (ended && !meeting.First.IsGone && !meeting.Second.IsGone)
                Tell(meeting, Change.Exit);
            else if (!ended && meeting.First.IsRunning && meeting.Second.IsRunning)
                Announce(meeting);
        }

        due.Clear();
    }

    private void Announce(Meeting meeting)
    {
        // Listeners to a meeting at 0.4 find both bodies where they were at 0.4 of the step;
        // afterwards the nodes go back to its end.
        if (meeting.Time < 1f)
            Rewind(meeting, meeting.Time);
        Tell(meeting, past.ContainsKey(meeting.Key) ? Change.Stay : Change.Enter);
        if (meeting.Time < 1f)
            Rewind(meeting, 1f);
    }
}
