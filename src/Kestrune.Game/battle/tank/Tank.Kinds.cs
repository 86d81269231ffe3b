namespace Kestrune.Game;

// What several kinds build their shots and skills from.
public partial class Tank
{
    /// <summary>The falloff of sounds that carry further than most.</summary>
    protected const float FarFalloff = 0.01f;

    /// <summary>The sound of a lasting skill, for the kinds that have one.</summary>
    private Speaker? m_sndMain;

    /// <summary>Adds shells to a shot, each so long after the one before and with the shot's velocity scaled along each axis.</summary>
    protected Steps TimeFire(Shot shot, params (float Delay, float X, float Y)[] pattern)
    {
        foreach (var (delay, x, y) in pattern)
        {
            if (delay > 0f)
                yield return Wait.Seconds(delay);
            FireMissileFromMaster(shot.Repeated(x, y));
        }
    }

    /// <summary>Sounds every ordinary shell, but of a skill's pattern only the shell that was asked for.</summary>
    protected void PlayShot(bool bSkill, int iNum, float ordinaryFalloff = GameMgr.UsualFalloff)
    {
        if (!bSkill)
            PlaySound(ShotSound, falloff: ordinaryFalloff);
        else if (iNum == Shot.Main)
            PlaySound(SkillShotSound);
    }

    protected void LoadSkillSnd(string path) => m_sndMain = Node.Add(new Speaker { Clip = Catalog.Load<SoundClip>(path) });

    protected void PlaySkillSnd(float volume = 1f, float falloff = FarFalloff)
    {
        UpdateSkillSnd(volume, falloff);
        if (GameSetting.current.bEffect)
            m_sndMain?.Play();
    }

    /// <summary>Keeps the skill's sound as loud as its distance allows.</summary>
    protected void UpdateSkillSnd(float volume = 1f, float falloff = FarFalloff) =>
        m_sndMain?.Volume = GameMgr.GetVolume(Node.Position, volume, falloff);

    protected void StopSkillSnd() => m_sndMain?.Stop();

    /// <summary>Empties the driver's gauge for a skill that starts at once, and holds it for as long as that lasts.</summary>
    protected void HoldSkillGauge()
    {
        if (m_bAI && IsMine)
        {
            m_TankAI.SkillStopTime();
            m_TankAI.UseSkill();
        }
        else if (IsPlayers)
        {
            Skill.Instance.StopTime();
            Skill.Instance.UseSkill();
        }
    }

    /// <summary>Releases both gauges, for the driver may have changed since one of them was held.</summary>
    protected void ReleaseSkillGauge()
    {
        if (m_bAI)
            m_TankAI.SkillStartTime();
        if (IsLocalSeat)
            Skill.Instance.StartTime();
    }

    /// <summary>Whether a skill that starts at once may start. A dead tank's player gets the button back.</summary>
    protected bool MayStartSkill()
    {
        if (!m_bLive && IsPlayers)
            Skill.Instance.CancelSkill();
        return m_bLive && IsMine;
    }

    /// <summary>Ends a skill in the owner's name. Every client waits for it, so a skill also ends when its owner has left.</summary>
    protected Steps EndAsOwner(Action<bool> skillCall)
    {
        while (!IsMine)
            yield return Wait.Frame;
        Network.Call(To.All, skillCall, false);
    }

    /// <summary>Arms a skill that is aimed with another power than a shell. A ball is still thrown as usual.</summary>
    protected void AimSkillWith(float power)
    {
        if (!m_bTakeBall)
            m_fPower = power;
    }

    /// <summary>Forbids ordinary shots, whatever reload is under way, or allows them again.</summary>
    protected void HoldFire(bool isHeld)
    {
        Stop(nameof(TimeReload));
        m_bReloadOK = !isHeld;
    }

    /// <summary>Plays an effect from its beginning, also when it is playing already.</summary>
    protected static void Replay(Node effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
