namespace Kestrune.Game;

/// <summary>Icons that carry what was won elsewhere into a gauge of the main menu, each its share of the amount.</summary>
public abstract class PacketFlight<TSelf> : IconFlight<TSelf> where TSelf : PacketFlight<TSelf>
{
    private const float FirstDelaySeconds = 0.2f;
    private const float StepSeconds = 0.05f;

    public required Node m_target;

    /// <summary>Told each packet as it lands.</summary>
    public required Action<int> Arrived;

    private Vector3[]? m_originPos;

    public void Fly(int iIndex, int iPacket, float fDelay) => Run(TimeFly(Icons[iIndex], m_target, fDelay, () => Arrived(iPacket)));

    protected void Deliver(int amount)
    {
        if (amount <= 0)
            return;

        base.Hide();
        m_originPos ??= [.. Icons.Select(icon => icon.LocalPosition)];
        var (share, rest) = Math.DivRem(amount, Icons.Count);
        for (var i = 0; i < Math.Min(amount, Icons.Count); i++)
        {
            Icons[i].LocalPosition = m_originPos[i];
            Fly(i, i < rest ? share + 1 : share, FirstDelaySeconds + StepSeconds * i);
        }
    }
}

/// <summary>Flies the keys that are still to be shown into the key-box button.</summary>
public sealed class KeyFlyMgr : PacketFlight<KeyFlyMgr>
{
    protected override float FlightSeconds => 0.3f;

    public static void InitKey() => Global.iGetKeys = 0;

    public void SetFlyKey() => Deliver(Global.iGetKeys);

    public override void Hide()
    {
        InitKey();
        base.Hide();
    }

    protected override float Pace(float time) => MathF.Sin(time * MathF.PI / 2f);

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.KEY_GET, 1f, SoundThrottleSeconds);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetFlyKey();
    }
}

/// <summary>Flies the last battle's medals into the player panel.</summary>
public sealed class MedalFlyMgr : PacketFlight<MedalFlyMgr>
{
    public override void Hide()
    {
        Global.iGetMedal = 0;
        base.Hide();
    }

    protected override void PlayArrival() => SndUI.PlaySnd(SNDUI.EXP_GET);

    protected override void OnCreate()
    {
        base.OnCreate();
        Deliver(Global.iGetMedal);
    }
}
