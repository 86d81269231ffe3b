namespace Kestrune.Game;

/// <summary>The place to which the tutorial first asks the player to drive. It vanishes when they arrive.</summary>
public sealed class Tutorial_Zone : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.FindAbove<Tank>() is null)
            return;
        Tutorial.Instance?.SetTutorialIndex(TutorialStep.Fire);
        Node.SetActive(false);
    }
}
