namespace Kestrune.Game;

/// <summary>The rankings as last fetched. They last for the run and are never stored.</summary>
public static class GameRanking
{
    private const int Scopes = 2;
    private const int DeviceFilters = 3;

    /// <summary>By scope (0 the world, 1 the player's region) and device filter (0 all, 1 iOS, 2 Android).</summary>
    public static readonly tag_Ranking[,] rank = new tag_Ranking[Scopes, DeviceFilters];

    /// <summary>The player's name as the rankings last gave it.</summary>
    public static string strMyName = "";

    static GameRanking() => SetupRanking();

    public static void SetupRanking()
    {
        for (var scope = 0; scope < Scopes; scope++)
        {
            for (var filter = 0; filter < DeviceFilters; filter++)
                rank[scope, filter] = new tag_Ranking();
        }
    }

    /// <summary>Makes every table due.</summary>
    public static void InitTime()
    {
        foreach (var tables in rank)
            tables.InitTime();
    }
}
