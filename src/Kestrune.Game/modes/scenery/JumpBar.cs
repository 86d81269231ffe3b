/*
 * Watches a fixed box above the pad in every frame and launches the living tanks in it once the
 * pad has been pressed long enough. OnFrame hands a filled box to CheckTank, which first presses
 * the pad, then counts time, and at last launches the tanks and runs ReadyJump. An emptied box
 * lets a pressed pad up again. m_bStep and m_bJump keep waiting and launching apart.
 */
namespace Kestrune.Game;

/// <summary>A pad that launches the tanks which have stood on it for a moment. Each client works its own, for the tanks it owns.</summary>
public sealed class JumpBar : MyAction
{
    // The types. Any other launches with the usual speeds, sideways times its number.
    public const int Ahead = 0;
    public const int Rightward = 1;
    public const int AheadByPower = 10;
    public const int RightwardByPower = 11;
    public const int LeftwardByPower = -11;

    private const float WaitSeconds = 1.5f;
    private const float PressDepth = 0.2f;
    private const float KickHeight = 0.4f;
    private const float QuickSeconds = 0.1f;
    private const float KickSeconds = 0.2f;

    private static readonly Vector2 usualLaunch = new(18f, 30f);
    private static readonly Vector3 sensorOffset = new(0f, 3.5f, 0f);
    private static readonly Vector3 m_vHalf = new(1.5f, 1.7f, 3.29f);

    public int m_iType;
    /// <summary>
    /// Used by the ByPower types alone. Rightward and leftward take it unchanged, so a leftward
    /// launch needs a negative X here.
    /// </summary>
    public Vector2 m_vecPower;

    private readonly List<Collider> found = [];
    private Vector3 m_vecOriginal;
    private Vector3 m_vecPos;
    private float m_fTime;

    /// <summary>Pressed by a tank.</summary>
    private bool m_bStep;

    /// <summary>A launch is under way.</summary>
    private bool m_bJump;

    protected override void OnCreate()
    {
        (m_vecOriginal, m_vecPos) = (Node.LocalPosition, Node.Position + sensorOffset);
        // The switch binds tighter than the product, so the type picks the degrees: 1 and 11 give
        // 180, -11 gives 0, 0 and 10 give 90.
        Node.LocalEuler = Vector3.Up * m_iType switch
        {
            Rightward or RightwardByPower => 180f,
            < 0 => 0f,
            _ => 90f,
        };
    }

    protected override void OnFrame()
    {
        if (Physics.OverlapBox(m_vecPos, m_vHalf, Quaternion.Identity, found, Layers.TankMask) > 0)
        {
            CheckTank();
        }
        else if (m_bStep)
        {
            // The press may still be moving the pad, and would pull it down again after the reset
            // if it were not stopped first.
            StopAll();
            (m_bStep, Node.LocalPosition) = (false, m_vecOriginal);
        }
    }

    private static Tank? LiveTankOf(Collider collider) => collider.Node.FindAbove<Tank>() is { m_bLive: true } tank ? tank : null;

    private void CheckTank()
    {
        if (GameMgr.Instance.m_bGameOver || m_bJump || !found.Exists(static collider => LiveTankOf(collider) is not null))
            return;

        if (!m_bStep)
        {
            (m_bStep, m_fTime) = (true, 0f);
            MoveTo(Node, m_vecOriginal + Vector3.Down * PressDepth, QuickSeconds);
            PlaySound(SND_BASE.JUMP_LAND_PUSH);
        }
        else if ((m_fTime += Clock.FrameSeconds) > WaitSeconds)
        {
            // The wait belongs to the pad, not to a tank: one that arrives 1.4 seconds after the
            // press is launched with the rest.
            foreach (var tank in found.Select(LiveTankOf).OfType<Tank>())
                tank.JumpUp(LaunchOf(tank).WithZ());
            Run(ReadyJump());
        }
    }

    /// <summary>
    /// With the usual speeds, type 1 gives (18, 30) and type -1 gives (-18, 30); type 0 takes its
    /// side from the way the tank faces.
    /// </summary>
    private Vector2 LaunchOf(Tank tank) => m_iType switch
    {
        Ahead => usualLaunch with { X = usualLaunch.X * tank.GetForward().X },
        AheadByPower => m_vecPower with { X = m_vecPower.X * tank.GetForward().X },
        RightwardByPower or LeftwardByPower => m_vecPower,
        _ => usualLaunch with { X = usualLaunch.X * m_iType },
    };

    /// <summary>
    /// Clearing m_bStep keeps OnFrame from calling StopAll when the launched tanks leave the box.
    /// That would end these steps early and leave m_bJump set, so the pad would never launch again.
    /// </summary>
    private Steps ReadyJump()
    {
        (m_bJump, m_bStep) = (true, false);
        PlaySound(SND_BASE.JUMP_LAND);
        MoveTo(Node, m_vecOriginal + Vector3.Up * KickHeight, KickSeconds);
        yield return Wait.Seconds(KickSeconds);
        MoveTo(Node, m_vecOriginal, QuickSeconds);
        // The pad is back after 0.1 seconds but stays closed for 0.2, so a new press can come 0.4
        // seconds after the launch at the earliest.
        yield return Wait.Seconds(KickSeconds);
        m_bJump = false;
    }

    private void PlaySound(SND_BASE sound) => SoundMgr.PlaySnd(sound, GameMgr.GetVolume(Node.Position, 1f), QuickSeconds);
}
