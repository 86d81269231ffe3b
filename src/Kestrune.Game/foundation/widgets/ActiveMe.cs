namespace Kestrune.Game;

/// <summary>Switches its object off a while after each time it is switched on.</summary>
public sealed class ActiveMe : Component
{
    public float activeTimer = 5f;

    private float timer;

    protected override void OnEnable() => timer = 0f;

    protected override void OnLateFrame()
    {
        timer += Clock.FrameSeconds;
        if (timer >= activeTimer)
            Node.SetActive(false);
    }
}
