namespace Kestrune.Game;

/// <summary>Plays its object's emitter, with those below it, and ends the object once they have all died down.</summary>
public sealed class ParticleAutoDestruct : Component
{
    private const float CheckSeconds = 0.5f;

    /// <summary>Switches the object off instead of destroying it, as a pool needs.</summary>
    public bool OnlyDeactivate;

    private float nextCheck;

    protected override void OnEnable()
    {
        Node.Get<Emitter>().Play();
        nextCheck = Clock.Seconds + CheckSeconds;
    }

    protected override void OnFrame()
    {
        if (Clock.Seconds < nextCheck)
            return;
        nextCheck += CheckSeconds;
        if (Node.Get<Emitter>().IsPlaying)
            return;

        if (!OnlyDeactivate)
            Node.Destroy();
        Node.SetActive(false);
    }
}
