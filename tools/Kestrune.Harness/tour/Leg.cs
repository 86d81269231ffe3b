namespace Kestrune.Harness;

/// <summary>One stretch of a tour of the screens.</summary>
/// <param name="see">Called with a name for each sight, once it has come to rest.</param>
public abstract class Leg(SimulatedPlayer player, Action<string> see)
{
    protected SimulatedPlayer Player => player;

    protected Party Party => player.Party;

    protected void Look(string sight, float afterSeconds = 0.6f)
    {
        Party.Seconds(afterSeconds);
        see(sight);
    }

    /// <summary>Clicks where there is no button, as a reveal asks.</summary>
    protected void ClickOn()
    {
        Player.Do(() => InputFeed.Click(new Vector2(Screen.Width * 0.75f, Screen.Height * 0.6f)));
        Party.Step(3);
    }
}
