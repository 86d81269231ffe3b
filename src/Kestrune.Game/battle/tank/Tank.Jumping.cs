namespace Kestrune.Game;

// Jumps, and the kicks that get a tank off its back.
public partial class Tank
{
    private const float JumpSpeed = 20f;
    private const float ShortestJumpSeconds = 0.5f;
    private const float LongestRiseSeconds = 3f;
    private const float RightingSpin = 500f;

    private static readonly Vector2 toppleSpeed = new(3f, 7f);
    private static readonly Vector3 footHalfSize = new(1f, 0.2f, 1f);
    private static readonly int footingLayers = Layers.Mask(Layers.Land, Layers.Default, Layers.Door, Layers.Object, Layers.Ball);
    private static readonly List<Collider> underfoot = [];

    protected bool m_bJump;

    /// <summary>The jump-bomb kind has used its booster since it left the ground.</summary>
    protected bool m_bBoosterJump;

    private Node m_JumpEff = null!;

    /// <summary>A ball carrier has jumped off the ball since it last stood on the ground.</summary>
    private bool m_bDoubleJump;

    private bool IsOverturned => Node.LocalEuler is { Z: > 175f and < 185f } or { X: > 87f and < 92f };

    /// <summary>A jump request. Only the owner acts on it: the others see the jump in the body's motion.</summary>
    public void Jumping()
    {
        if (!IsMine || !m_bLive || Booster() || m_bStun || m_bJump || !MayLeaveGround())
            return;

        Network.Call(To.All, JumpMultiEff);
        Push(new Vector2(m_fKm * SideSign, JumpSpeed));
        m_bBoosterJump = false;
        Run(TimeJumpEnd());
    }

    /// <summary>Kicks a tank that lies on its back into the air, with a spin.</summary>
    public void Jump()
    {
        MarkAsPlayed();
        Push(new Vector2(0f, Dice.Range(8, 12)), RightingSpin);
    }

    /// <summary>Hops a tank that is stranded on its nose or its tail back onto its tracks, away from what it leans on.</summary>
    public void Topple()
    {
        var up = Node.Up;
        var flightSeconds = 2f * toppleSpeed.Y / Physics.Gravity.Length();
        m_rigid.Velocity = new Vector3(MathF.CopySign(toppleSpeed.X, up.X), toppleSpeed.Y, 0f);
        m_rigid.AngularVelocity = new Vector3(0f, 0f, MathF.Atan2(up.X, up.Y) / flightSeconds);
    }

    /// <summary>A jump pad's launch.</summary>
    public void JumpUp(Vector3 vForce)
    {
        if (IsMine)
            m_rigid.Velocity = vForce;
    }

    /// <returns>Whether a booster has used up a jump request.</returns>
    protected virtual bool Booster() => false;

    /// <summary>What the tank's base touches, if it is something to stand on.</summary>
    protected Collider? FindFooting() => Physics.FirstInBox(Node.Position, footHalfSize, Node.Rotation, footingLayers);

    /// <summary>Another tank under this one's base, while this one's wheels stand on it. Its tracks find no grip there.</summary>
    private Collider? FindTankUnderfoot()
    {
        if (m_bAir)
            return null;
        Physics.OverlapBox(Node.Position, footHalfSize, Node.Rotation, underfoot, Layers.TankMask);
        return underfoot.Find(collider => collider.Node.FindAbove<Tank>() is { } other && other != this);
    }

    private bool MayLeaveGround()
    {
        if ((FindFooting() ?? FindTankUnderfoot()) is not { } ground)
            return false;
        if (!m_bTakeBall)
            return true;

        var isOffBall = m_bAir && ground.Node.Tag == Tags.Ball;
        if (isOffBall && m_bDoubleJump)
            return false;
        m_bDoubleJump = isOffBall || (m_bAir && m_bDoubleJump);
        return true;
    }

    [RemoteCall(From.Owner)]
    private void JumpMultiEff()
    {
        PlaySound(SND_BASE.JUMP, 0.6f, 0.05f);
        if (IsInvisibleHere)
            return;
        (m_JumpEff.Position, m_JumpEff.Rotation) = (Node.Position, Node.Rotation);
        m_JumpEff.SetActive(true);
    }

    /// <summary>The wheels are out of play while the tank rises, or their springs would spoil the take-off.</summary>
    private Steps TimeJumpEnd()
    {
        SetJumping(true);
        yield return Wait.Seconds(ShortestJumpSeconds);
        for (var risen = 0f; m_rigid.Velocity.Y > 0f && risen < LongestRiseSeconds; risen += Clock.FrameSeconds)
            yield return Wait.Frame;
        SetJumping(false);
    }

    private void SetJumping(bool jumping)
    {
        m_bJump = jumping;
        foreach (var wheel in m_wheel)
            wheel.Enabled = !jumping;
    }

    /// <summary>Changes the velocity, and with a spin throws the nose up.</summary>
    private void Push(Vector2 velocity, float spin = 0f)
    {
        if (!IsMine)
            return;
        m_rigid.AddVelocity(velocity.WithZ());
        m_rigid.AddTorqueImpulse(new Vector3(0f, 0f, spin * SideSign));
    }
}
