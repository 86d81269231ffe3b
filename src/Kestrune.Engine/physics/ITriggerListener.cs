namespace Kestrune.Engine;

/// <summary>A component that hears of overlaps in which its own collider or the other one is a trigger.</summary>
/// <remarks>
/// It sits on the collider's node or on that of the collider's body. At least one of the two colliders must belong to a
/// <see cref="Body"/>, which may be kinematic. Entries come in the order they happened within the step.
/// </remarks>
public interface ITriggerListener
{
    /// <summary>While this runs, the node of a fast body stands where it first touched.</summary>
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called in every later physics step of the overlap.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Also called when the other collider was switched off, but not when it was destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
