namespace Kestrune.Game;

/// <summary>The sounds and the music of a battle. The tank's motion and the laser robots are loops, which sound until stopped.</summary>
public sealed partial class SoundMgr : SoundService<SoundMgr, SND_BASE>
{
    public const float MusicVolume = 0.3f;

    private const float ShowdownVolume = 0.4f;

    private readonly Speaker m_sndMoveLoop = new() { Loops = true };
    private readonly Speaker m_sndLaserRobot = new() { Loops = true };
    private SoundClip? m_ShowDown;

    /// <summary>Stops one of the two loops, even with effects off.</summary>
    public static void StopSnd(SND_BASE id)
    {
        if (Instance?.LoopOf(id) is { IsPlaying: true } loop)
            loop.Stop();
    }

    /// <summary>Puts the showdown music on, without starting it.</summary>
    public static void ChangeMusic()
    {
        if (Instance is not { } service)
            return;
        service.m_sndMusic.Clip = service.m_ShowDown;
        service.SetMusicVolume(ShowdownVolume);
    }

    public float GetMusicVolume() => m_sndMusic.Volume;

    public void SetMusicVolume(float fVolume) => m_sndMusic.Volume = fVolume;

    /// <summary>Registers the sounds of the battle's <see cref="GameMode"/>, once that is settled.</summary>
    public void LoadModeSound(int mode)
    {
        AddClips(mode switch
        {
            GameMode.Ball => ballClips,
            GameMode.Capture => captureClips,
            GameMode.Defence => defenceClips,
            _ => laserRobotClips,
        });
        m_sndLaserRobot.Clip = ClipOf(SND_BASE.LASERROBOT);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(m_sndMoveLoop);
        Node.Add(m_sndLaserRobot);
        AddClips(commonClips);
        m_sndMoveLoop.Clip = ClipOf(SND_BASE.MOVE);
        m_sndMusic.Clip = Catalog.Load<SoundClip>("sound/music/game_music");
        m_sndMusic.Volume = MusicVolume;

        // Loaded whatever the mode, which a friend room may still change.
        m_ShowDown = Catalog.Load<SoundClip>("sound/ui/menu_music");
    }

    protected override void Play(SND_BASE id, float volume)
    {
        if (LoopOf(id) is not { } loop)
        {
            base.Play(id, volume);
        }
        else if (!loop.IsPlaying)
        {
            loop.Volume = volume;
            loop.Play();
        }
    }

    private Speaker? LoopOf(SND_BASE id) => id switch
    {
        SND_BASE.MOVE => m_sndMoveLoop,
        SND_BASE.LASERROBOT => m_sndLaserRobot,
        _ => null,
    };
}
