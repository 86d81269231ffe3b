namespace Kestrune.Game;

/// <summary>What the master announces to a room.</summary>
public enum RoomNotice
{
    Entered,
    NewMaster,
    WaitExtended,
}

/// <summary>The lines of a room's chat. Each client words them in its own language, with players' texts made harmless.</summary>
public static class ChatLines
{
    public static string Said(Player speaker, string text) => $"[{NameOf(speaker)}] {Markup.Escape(text)}\n";

    public static string Exit(string name) => $"<color=red>#[{Markup.Escape(name)}] {Text("EXIT_ROOM")}</color>\n";

    public static string Notice(RoomNotice notice, Player player) => notice switch
    {
        RoomNotice.Entered => $"<color=green>#[{NameOf(player)}] {Text("ENTER_ROOM")}</color>\n{RankerLine(player)}",
        RoomNotice.NewMaster => $"<color=orange>#[{NameOf(player)}] {Text("MASTER")}</color>\n",
        _ => $"{Text("WAITTIME_ADD")}\n",
    };

    public static bool IsRanker(Player player) => PlayerProperties.IsTopTen(player.Get(PlayerProperties.Ranking, 0));

    private static string RankerLine(Player player) => IsRanker(player) ? $"<color=lime>* {Text("RANKER_ENTER")} *</color>\n" : "";

    private static string NameOf(Player player) => Markup.Escape(PlayerProperties.NameOf(player));

    private static string Text(string key) => LocalizationManager.GetValue(key);
}
