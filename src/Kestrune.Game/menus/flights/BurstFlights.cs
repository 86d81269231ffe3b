namespace Kestrune.Game;

/// <summary>Icons that scatter around a point of the screen and fly to a target. The first to land calls back.</summary>
public abstract class BurstFlight<TSelf> : IconFlight<TSelf> where TSelf : BurstFlight<TSelf>
{
    /// <summary>The scatter's radius in screen pixels, and the seconds between two icons.</summary>
    protected static readonly (float Radius, float Step) Tight = (50f, 0.05f);
    protected static readonly (float Radius, float Step) Wide = (200f, 0.02f);

    // There is one of each: a new burst replaces them.
    private Action? m_callbackArrive;
    private Node? m_target;

    /// <summary>Flies one icon, from where it lies, to the target of the latest burst.</summary>
    public void Fly(int iIndex, float fDelay)
    {
        if (m_target is not null)
            Run(TimeFly(Icons[iIndex], m_target, fDelay, iIndex == 0 ? () => m_callbackArrive?.Invoke() : null));
    }

    protected void Burst(Vector3 source, Node target, Action? callback, int count, (float Radius, float Step) spread)
    {
        (m_target, m_callbackArrive) = (target, callback);
        foreach (var (i, icon) in Icons.Index())
        {
            var (sin, cos) = MathF.SinCos(Dice.Range(0f, MathF.Tau));
            icon.Position = source + new Vector3(cos, sin, 0f) * spread.Radius * MathF.Sqrt(Dice.Fraction);
            if (i < count)
                Fly(i, spread.Step * i);
        }
    }
}

/// <summary>The menus' bursts of coins.</summary>
public sealed class CoinFlyMgr : BurstFlight<CoinFlyMgr>
{
    /// <param name="count">0 flies every icon.</param>
    public void SetCoin(Vector3 source, Node target, Action? callback, int count) =>
        Burst(source, target, callback, count > 0 ? count : Icons.Count, Tight);

    public void SetCoin2(Vector3 source, Node target, Action? callback, int count) => Burst(source, target, callback, count, Wide);

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.COIN_GET);
}

/// <summary>The menus' bursts of gems.</summary>
public sealed class GemFlyMgr : BurstFlight<GemFlyMgr>
{
    public void SetGem(Vector3 source, Node target, Action? callback, int count) => Burst(source, target, callback, count, Tight);

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.GEM_GET);
}

/// <summary>The menus' bursts of keys.</summary>
public sealed class KeyFlyMgr2 : BurstFlight<KeyFlyMgr2>
{
    protected override float FlightSeconds => 0.1f;

    public void SetKey(Vector3 source, Node target, Action? callback, int count) => Burst(source, target, callback, count, Tight);

    public void SetKey2(Vector3 source, Node target, Action? callback, int count) => Burst(source, target, callback, count, Wide);

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.KEY_GET, 1f, SoundThrottleSeconds);
}
