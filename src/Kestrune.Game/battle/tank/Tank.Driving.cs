namespace Kestrune.Game;

// Motor, brakes and what the tank does in the air.
public partial class Tank
{
    /// <summary>The motor's torque on each wheel.</summary>
    protected const float POWERSPEED = 1500f;

    private const float BrakePerMotorTorque = 200f;
    private const float EngineBrakePerSquaredSpeed = 100f;
    private const float TrackSpeedPerSpeed = 0.4f;
    private const float AirSteering = 3f;
    private const float MaxTiltDegrees = 40f;
    private const float RightingDegreesPerFrame = 8f;
    private const float FlightWeightPerMass = 0.13f;

    /// <summary>The drive input: +1 along the tank's facing, -1 against it, 0 to stop.</summary>
    public int m_iDirect;

    /// <summary>No wheel touches the ground.</summary>
    public bool m_bAir;

    /// <summary>The motor's torque.</summary>
    protected float m_fSpeed;

    /// <summary>The top speed, squared.</summary>
    protected int MaxSpeed;

    /// <summary>The driving speed as the tracks show it, negative in reverse.</summary>
    protected float m_fKm;

    /// <summary>What an item or a slowing hit adds to <see cref="m_fSpeed"/> and to <see cref="MaxSpeed"/>.</summary>
    private float m_Ex_Speed, m_Ex_MaxSpeed;

    private Wheel[] m_wheel = [];
    private Node[] m_wheelMesh = [];
    private Clip? m_track;
    private Node? m_particleEngine;
    private int m_iOldDirect;
    private bool m_bMaxSpeed;
    private bool m_bFirstLandSound = true;

    protected bool IsAirborne => !Array.Exists(m_wheel, static wheel => wheel.IsGrounded);

    /// <summary>The wheels turn round with a hull that does, or they would show their backs.</summary>
    private Quaternion WheelMeshRotation => m_WheelRotate * m_parts[0].Node.LocalRotation;

    /// <summary>The drive input that takes the tank toward +x (1) or -x (-1).</summary>
    public int DriveInput(int towardX) => Node.Forward.X > 0f ? towardX : -towardX;

    /// <summary>The player's drive input, with the engine's sounds.</summary>
    public void Move(int iDirect)
    {
        if (!m_bAir && iDirect != m_iDirect)
            SoundMgr.PlaySnd(iDirect == 0 ? SND_BASE.MOVE_END : SND_BASE.MOVE_START, 0.5f, 0.5f);
        m_iDirect = iDirect;

        if (iDirect == 0 || m_bAir || !m_bLive)
            SoundMgr.StopSnd(SND_BASE.MOVE);
        else
            SoundMgr.PlaySnd(SND_BASE.MOVE, 0.2f);
    }

    protected override void OnPhysicsStep()
    {
        if (m_iTankType == TankKind.Jump && m_bUsingSkill)
        {
            m_rigid.AddForce(Physics.Gravity * MathF.Pow(FlightWeightPerMass * m_rigid.Mass, 2f));
        }
        else if (!m_bLive)
        {
            Brake();
            m_iDirect = 0;
        }
        else
        {
            CheckTankRotate();
            if (IsMine)
                DriveWheels();
            else
                CoastWheels();
        }
    }

    /// <summary>Called in every physics step of a live tank, on every client.</summary>
    protected virtual void CheckTankRotate()
    {
    }

    /// <summary>Holds the tank back while it is at its top speed.</summary>
    protected virtual void EngineBreak(float squaredSpeed) => SetWheels(0f, squaredSpeed * EngineBrakePerSquaredSpeed);

    /// <summary>Called every frame on the owner: notices landings, and levels and steers the tank in the air.</summary>
    protected virtual void LimitRotate()
    {
        var wasInAir = m_bAir;
        m_bAir = IsAirborne;
        if (m_bAir)
        {
            LimitTilt();
            m_rigid.Velocity += Vector3.Right * (m_iDirect * SideSign * AirSteering * Clock.FrameSeconds);
            return;
        }

        m_bBoosterJump = false;
        if (wasInAir)
            PlayLanding();
    }

    /// <summary>Turns back a tank that pitches too far.</summary>
    protected void LimitTilt()
    {
        var pitch = Maths.DeltaAngle(0f, Node.Euler.X);
        if (MathF.Abs(pitch) < MaxTiltDegrees)
            return;
        m_rigid.Rotation *= Quaternion.FromEuler(-MathF.CopySign(RightingDegreesPerFrame, pitch), 0f, 0f);
        m_rigid.AngularVelocity = Vector3.Zero;
    }

    private void DriveWheels()
    {
        m_fKm = IsHelpless ? 0f : m_rigid.Velocity.Length() * TrackSpeedPerSpeed * m_iDirect;

        // A change of direction brakes for one step.
        if (IsHelpless || m_iDirect == 0 || m_iDirect != m_iOldDirect)
            Brake();
        else
            Accelerate();
        m_iOldDirect = m_iDirect;

        m_WheelRotate = m_wheel[0].HubRotation;
        foreach (var wheel in m_wheelMesh)
            wheel.Rotation = WheelMeshRotation;
        m_track?.Speed = m_fKm;
    }

    /// <summary>Another client's tank rolls and stands as its owner's does, so that it does not drag against its own motion.</summary>
    private void CoastWheels()
    {
        if (m_fKm == 0f)
            Brake();
        else
            SetWheels(0f, 0f);
    }

    private void Accelerate()
    {
        var squaredSpeed = m_rigid.Velocity.LengthSquared();
        if (squaredSpeed < MaxSpeed + m_Ex_MaxSpeed)
        {
            SetWheels((m_fSpeed + m_Ex_Speed) * m_iDirect, 0f);
            return;
        }

        if (!m_bMaxSpeed)
            m_particleEngine?.SetActive(true);
        m_bMaxSpeed = true;
        SetWheels(0f, 0f);
        EngineBreak(squaredSpeed);
    }

    private void Brake()
    {
        m_bMaxSpeed = false;
        SetWheels(0f, (m_fSpeed + m_Ex_Speed) * BrakePerMotorTorque);
    }

    private void SetWheels(float motorTorque, float brakeTorque)
    {
        foreach (var wheel in m_wheel)
            (wheel.MotorTorque, wheel.BrakeTorque) = (motorTorque, brakeTorque);
    }

    /// <summary>The drop into the arena is silent.</summary>
    private void PlayLanding()
    {
        if (!m_bFirstLandSound)
            PlaySound(IsLocalSeat ? SND_BASE.LANDING_MY : SND_BASE.LANDING, 0.5f, 0.35f);
        m_bFirstLandSound = false;
    }
}
