/*
 * Writes the coin and gem balances into labels, at once through Refresh or as a count of up to
 * half a second from the number on the label to the balance in Info. Coins carried in
 * Global.iGetCoin are first taken off the label; then a burst flies to the coin icon, and its
 * first landing calls SetCoin, which counts them back on. The balances are only read here, so they
 * must be up to date before a count starts.
 */
namespace Kestrune.Game;

/// <summary>A screen's coin and gem counters, which count their way to a new balance.</summary>
public sealed class CoinGem : Component
{
    private const float CountSeconds = 0.5f;

    private static readonly Vector3 shakePower = new(0f, 3f, 0f);

    public required Label m_txtCoin;
    public required Label m_txtGem;

    /// <summary>The coin icon and the gem icon.</summary>
    public required IReadOnlyList<ShakeIcon> m_shake;

    /// <summary>Marks the main menu's counters, into which the last battle's coins fly.</summary>
    public bool m_bMenuTitle;

    private static ref tag_myInfo Info => ref MyInfo.current.Info;

    /// <summary>Shows both balances at once.</summary>
    public void Refresh()
    {
        StopAll();
        (m_txtCoin.Text, m_txtGem.Text) = ($"{Info.iCoin}", $"{Info.iGem}");
    }

    public void SetCoin() => CountTo(Info.iCoin, m_txtCoin, m_shake[0], accelerates: false);

    public void SetGem() => CountTo(Info.iGem, m_txtGem, m_shake[1], accelerates: true);

    public void CheckModeRewardCoin() => FlyCarriedCoins(MenuMgr.Instance?.m_txtMode.Node);

    public void CheckRankerRewardCoin() => FlyCarriedCoins(MenuMgr.Instance?.m_btnRank);

    /// <summary>A diagnostic that counts both labels to made-up numbers.</summary>
    public Steps Test()
    {
        yield return Wait.Seconds(1f);
        CountTo(30, m_txtCoin, m_shake[0], accelerates: false);
        yield return Wait.Seconds(1f);
        CountTo(15, m_txtGem, m_shake[1], accelerates: true);
    }

    protected override void OnFirstFrame()
    {
        if (m_bMenuTitle)
            CheckModeRewardCoin();
        else
            Refresh();
    }

    private static Steps Counting(long start, long target, Label label, ShakeIcon icon, bool accelerates)
    {
        for (var elapsed = Clock.FrameSeconds; elapsed < CountSeconds; elapsed += Clock.FrameSeconds)
        {
            var shown = start + (long)((target - start) * (double)elapsed / CountSeconds);
            if (Math.Abs(target - shown) <= 1)
                break;
            label.Text = $"{shown}";
            icon.Shake(shakePower);
            // Moving the start while elapsed still grows from the beginning closes the gap faster:
            // from 0 to 100 in frames of 0.1 s it shows 20, 52, 80, 96 instead of 20, 40, 60, 80.
            if (accelerates)
                start = shown;
            yield return Wait.Frame;
        }

        label.Text = $"{target}";
    }

    private void CountTo(long balance, Label label, ShakeIcon icon, bool accelerates)
    {
        // A label that holds no number counts from 0.
        _ = long.TryParse(label.Text, out var shown);
        if (shown == balance || !Node.IsActive)
            return;
        icon.Shake(shakePower);
        Run(Counting(shown, balance, label, icon, accelerates));
    }

    private void FlyCarriedCoins(Node? source)
    {
        // Also stops a running count, which would overwrite the lowered figure below.
        Refresh();
        if (Global.iGetCoin <= 0 || source is null)
            return;

        // With a balance of 500 and 120 carried, the label shows 380 until the first coin lands.
        m_txtCoin.Text = $"{Math.Max(Info.iCoin - Global.iGetCoin, 0)}";
        CoinFlyMgr.Instance?.SetCoin(source.Position, m_shake[0].Node, SetCoin, Global.iGetCoin);
        // Cleared so that the next call does not fly the same coins again.
        Global.iGetCoin = 0;
    }
}
