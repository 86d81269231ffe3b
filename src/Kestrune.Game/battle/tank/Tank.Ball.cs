namespace Kestrune.Game;

// The ball game: a hand on the turret takes the barrel's place while the tank holds the ball.
public partial class Tank
{
    private static readonly Vector2 fumbleSpeed = new(15f, 10f);

    public bool m_bTakeBall;

    /// <summary>Where the hand holds the ball. Tanks have hands only in the ball games.</summary>
    public Node? m_ObjGrabBall;

    private BasetkBallCollider? m_basketball;
    private Node? m_Hand;
    private Renderer[] m_CannonMesh = [];

    private static bool IsBallGame => GameMgr.Mode is GameMode.Ball or GameMode.RespawnTeams;

    /// <summary>Puts a ball into a ball game that was started without one.</summary>
    public static void SetMode()
    {
        if (IsBallGame)
            LauncherBoxing.SpawnBall();
    }

    /// <summary>Called on every client.</summary>
    public void TakeBall(BasetkBallCollider ball)
    {
        GameMgr.Instance.m_bBuzzerBeaterShoot = false;
        m_bTakeBall = true;
        m_basketball = ball;
        m_bDoubleJump = false;
        if (m_bAI)
        {
            m_TankAI.SetBasketAngle();
            m_TankAI.SetTakeBall();
        }

        if (IsPlayers)
            GameMgr.Instance.m_notice.ShowBallTaken();
        ShowHand(true);
        m_Hand?.Find<ClipPlayer>()?.Trigger("grab");
    }

    /// <summary>Called on every client when the ball leaves the hand. The hand hides itself when its swing is over.</summary>
    public void BasketballShoot()
    {
        ForgetBall();
        m_Hand?.Find<ClipPlayer>()?.Trigger("shoot");

        // The owner may have asked for a beam just as the master gave it the ball, and no beam will end to undo that.
        HoldAim(false);
    }

    /// <summary>The ball has gone elsewhere without a throw or a fumble.</summary>
    public void LoseBall()
    {
        HideHand();
        ForgetBall();
    }

    public void HideHand() => ShowHand(false);

    /// <summary>The local player asks for the ball, which their own side sees.</summary>
    public void ShowPass() => Network.Call(To.All, MultiPass);

    /// <summary>Asks this computer-driven carrier to pass to a seat.</summary>
    public void PassMe(int iIndex) => Network.Call(To.Master, MultiPassAI, iIndex);

    /// <summary>Makes every client drop the ball, if its copy of the tank holds it.</summary>
    public void TimeOutDropBall() => Network.Call(To.AllInOrder, MultiTimeoutDropBall);

    /// <summary>Where a kind's hand sits on the turret, and the meshes that make way for it.</summary>
    private static (Vector3 Position, string[] Replaces) HandOf(int kind) => kind switch
    {
        TankKind.Standard => (new(0f, 0f, 1f), ["cannon"]),
        TankKind.Cannon => (new(0f, 0f, 1.5f), ["cannon"]),
        TankKind.Multi => (new(-1.43f, -0.03f, 1.54f), []),
        TankKind.Homing => (new(0f, 0f, 0.5f), ["turret"]),
        TankKind.Speed => (new(0f, 0f, 0.6f), ["turret", "cannon"]),
        TankKind.Mine => (new(0f, 0.1f, 1f), []),
        TankKind.Stun => (new(0f, 0f, 1.3f), []),
        TankKind.Laser => (new(0f, 0f, 1.32f), []),
        TankKind.Bubble => (new(0f, 0f, 1f), ["CanonFire"]),
        TankKind.Flame => (new(0f, 0.34f, 2.5f), []),
        _ => (new(0f, 0f, 1f), ["turret", "cannon"]),
    };

    private void SetHand()
    {
        if (!IsBallGame)
            return;
        var (position, replaces) = HandOf(m_iTankType);
        m_Hand = MakeEffect("Object/Hand/hand", Turret);
        (m_Hand.LocalPosition, m_Hand.WorldScale) = (position, Vector3.One);
        m_Hand.SetTreeLayer(Node.Layer);
        m_ObjGrabBall = m_Hand.Search("grab_ball");
        m_CannonMesh = [.. replaces.Select(name => m_model.Search(name)?.Find<MeshRenderer>()).OfType<Renderer>()];
    }

    private void ShowHand(bool bShow)
    {
        if (m_Hand is null || m_Hand.IsOn == bShow)
            return;
        m_Hand.SetActive(bShow);
        ShowCannonForHand(!bShow);
    }

    private void ShowCannonForHand(bool bShow)
    {
        foreach (var mesh in m_CannonMesh)
            mesh.Enabled = bShow;
    }

    private void ThrowBall(Vector3 force, bool bSkill)
    {
        if (m_basketball.Exists())
            m_basketball.FireBall(force, bSkill);
        ForgetBall();
    }

    private void DropBall()
    {
        if (!m_bTakeBall)
            return;
        if (m_basketball.Exists())
            m_basketball.DropBall(new Vector3(m_hole.Forward.X * fumbleSpeed.X, fumbleSpeed.Y, 0f));
        LoseBall();

        // Whoever heard of the hit before hearing of the take has dropped nothing, and it is the master's order that counts.
        if (Network.IsMaster)
            Network.Call(To.Others, MultiTimeoutDropBall);
    }

    private void ForgetBall() => (m_bTakeBall, m_basketball) = (false, null);

    [RemoteCall(From.Owner | From.Master)]
    private void MultiTimeoutDropBall() => DropBall();

    [RemoteCall(From.Owner)]
    private void MultiPass()
    {
        if (GameMgr.MyTank?.m_bLeft == m_bLeft)
            m_Energy.ShowPass();
    }

    [RemoteCall]
    private void MultiPassAI(int iIndex)
    {
        if (m_bAI && GameMgr.TankAt(iIndex) is { } asker && asker.m_bLeft == m_bLeft && asker.Net.Owner == Network.Sender)
            m_TankAI.Pass(iIndex);
    }
}
