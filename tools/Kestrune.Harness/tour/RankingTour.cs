namespace Kestrune.Harness;

/// <summary>Fills the rankings, and takes a player from the hub through them and a profile, and back to the hub.</summary>
/// <param name="see">Called with a name for each sight, once it has come to rest.</param>
public sealed class RankingTour(SimulatedPlayer player, Action<string> see)
{
    private const int RivalCount = 120;
    private const float WheelNotchesToEnd = 80f;

    public void Visit()
    {
        player.Party.AddRivals(RivalCount, Rivals.Seasoned);
        player.Press("Ranking");
        Look("ranking");
        player.Press("Overall");
        player.Press("0/Profile");
        Look("profile");
        player.Tap(Key.Escape);
        player.Do(() => InputFeed.TurnWheel(-WheelNotchesToEnd));
        Look("ranking-end");

        player.Press($"tank {TankKind.Speed}");
        player.Press("REGION");
        player.Press("RANK_ANDROID");
        Look("ranking-of-a-tank");
        player.Press($"tank {Global.MAX_TANK - 1}");
        Look("ranking-empty");
        player.Press("back");
    }

    private void Look(string sight)
    {
        player.Party.Seconds(1f);
        see(sight);
    }
}
