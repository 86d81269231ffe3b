/*
 * Creates the flying reward icons in a layer of their own and joins each group to its source, its
 * target and the component that counts it up. The stage and the sheet must be built and placed
 * first, because the constructor reads positions from them once and does not follow later moves.
 */
namespace Kestrune.Content;

/// <summary>The icons that carry the results' rewards, over everything else.</summary>
internal sealed class ResultFlights
{
    public const string KeyPath = "UI/key";

    private const float IconSize = 40f;

    private readonly Node layer;

    public ResultFlights(Node canvas, ResultStage stage, RewardSheet sheet)
    {
        layer = canvas.AddBox(At.Fill(), "flights");
        var rows = Array.ConvertAll(sheet.Kills.m_kill, row => row.Node.Position);
        // These icons need no useful starting place here, so they get the zero vector; m_src holds
        // the point they come from.
        Coins = AddIcons("coin", TodayModeReward.DailyCoins, _ => default).Add(new CoinIconFly
        {
            m_src = stage.Root.AddBox(At.Center(144, 72, 0, 0), "coin source").Rect!,
            m_target = sheet.Coins.m_shake.Rect,
            m_resultCoin = sheet.Coins,
        });
        // Medals go from the sheet's tally to the stage's rank gauge, linking the two halves of
        // the screen.
        Medals = AddIcons("medal", ResultMedalFly.Icons, _ => sheet.MedalIcon.Node.Position).Add(new ResultMedalFly
        {
            m_target = stage.Rank.m_icon.Rect,
            m_resultRank = stage.Rank,
        });
        // Each icon starts on the kill row of the same index. With more icons than rows,
        // ElementAtOrDefault gives the zero vector instead of throwing.
        Exp = AddIcons("exp", ExpIconFly.Icons, rows.ElementAtOrDefault).Add(new ExpIconFly
        {
            m_src = [stage.Root.AddBox(At.Center(-144, 72, 0, 0), "exp source").Rect!, stage.Mvp.m_txtMvp.Rect],
            m_target = sheet.Exp.m_shake.Rect,
            m_resultXP = sheet.Exp,
        });

        var keys = layer.AddBox(At.Fill(), "keys");
        Keys = keys.Add(new KeyIconFly
        {
            m_keyObj = Array.ConvertAll(rows, row => keys.AddChild("row", keys.ToLocal(row))),
            m_target = sheet.Keys.m_shake.Rect,
            m_resultKey = sheet.Keys,
        });
    }

    public CoinIconFly Coins { get; }

    public ResultMedalFly Medals { get; }

    public ExpIconFly Exp { get; }

    public KeyIconFly Keys { get; }

    public static Node BuildKey() => BuildIcon("key");

    /// <summary>
    /// The image starts disabled, so an icon stays unseen until its flight enables it.
    /// </summary>
    private static Node BuildIcon(string icon) =>
        Ui.Item(icon, At.Center(0, 0, IconSize, IconSize)).Add(new Image { Sprite = Theme.Icon(icon), Enabled = false }).Node;

    private Node AddIcons(string icon, int count, Func<int, Vector3> screenPlace)
    {
        var group = layer.AddBox(At.Fill(), icon);
        for (var i = 0; i < count; i++)
            group.AddChild(BuildIcon(icon)).Position = screenPlace(i);
        return group;
    }
}
