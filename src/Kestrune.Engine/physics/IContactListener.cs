namespace Kestrune.Engine;

/// <summary>A touch between two solid colliders: the middle of where they meet, and the normal that points away from the other.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>A component that hears when its solid collider touches another, once a step for each pair of colliders.</summary>
/// <remarks>It sits on the collider's node or on that of the collider's body. One of the two must belong to a dynamic body.</remarks>
public interface IContactListener
{
    void OnContactEnter(Contact contact)
    {
    }

    /// <summary>Called in every later physics step of the touch.</summary>
    void OnContactStay(Contact contact)
    {
    }

    void OnContactExit(Collider other)
    {
    }
}
