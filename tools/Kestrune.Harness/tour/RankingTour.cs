namespace Kestrune.Harness;

/// <summary>Fills the rankings, and takes a player from the hub through them and a profile, and back to the hub.</summary>
public sealed class RankingTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    private const int RivalCount = 120;
    private const float WheelNotchesToEnd = 80f;
    private const float CountingSeconds = 2f;

    public void Visit()
    {
        Party.AddRivals(RivalCount, Rivals.Seasoned);
        Player.Press("Ranking");
        Look("ranking", CountingSeconds);
        Player.Press("Overall");
        Player.Press("0/Profile");
        Look("profile", CountingSeconds);
        Player.Tap(Key.Escape);
        Player.Do(() => InputFeed.TurnWheel(-WheelNotchesToEnd));
        Look("ranking-end");

        Player.Press($"tank {TankKind.Speed}");
        Player.Press("REGION");
        Player.Press("RANK_ANDROID");
        Look("ranking-of-a-tank");
        Player.Press($"tank {Global.MAX_TANK - 1}");
        Look("ranking-empty");
        Player.Press("back");
    }
}
