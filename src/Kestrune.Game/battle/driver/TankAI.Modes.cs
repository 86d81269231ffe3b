/*
 * Adds the rules of each game mode to the driver's fighting. FindModeObjects looks up the objects
 * of the mode and must run before the ball and capture rules can use them. ChooseGoal names what
 * to aim at and falls back to the target when the mode offers nothing, while PlayForMode adjusts
 * m_iDirect and may jump. ChooseCampGoal also sets m_bTargetBaseCamp, which switches the aiming
 * code to hitting the camp.
 */
namespace Kestrune.Game;

// What each mode asks of a driver beyond fighting.
public sealed partial class TankAI
{
    private const float CampAimRange = 45f;
    private const float StandNear = 10f;
    private const int RushStandSeconds = 15;
    private const int LateDefenceSeconds = 60;

    private static readonly Vector3 standHalfSize = new(2f, 3f, 2f);

    private readonly List<Collider> grounds = [];
    private DronTrain? m_dronTrain;
    private Elevator? m_elevator;
    private bool m_bTargetBaseCamp;

    /// <summary>
    /// The left side's camp is at index 0, the right side's at 1.
    /// </summary>
    private BaseCamp? OwnCamp => GameMgr.Instance.m_BaseCamp[m_myTank.m_bLeft ? 0 : 1];

    private BaseCamp? EnemyCamp => GameMgr.Instance.m_BaseCamp[m_myTank.m_bLeft ? 1 : 0];

    private void FindModeObjects()
    {
        switch (GameMgr.Mode)
        {
            case GameMode.FreeForAll:
                m_dronTrain = GameMgr.dron[m_myTank.m_iIndex];
                break;
            case GameMode.Ball:
                m_BasketHoop = Stage.FindAll<GoalReady>().FindLast(stand => stand.m_bLeft != m_myTank.m_bLeft)?.Node;
                m_dron = Stage.Find<DronMgr>();
                break;
            case GameMode.Capture:
                m_elevator = Stage.Find<Elevator>();
                break;
        }
    }

    /// <summary>What to drive to and shoot at: the target, unless the mode has something better.</summary>
    private Node ChooseGoal(Tank target) => GameMgr.Mode switch
    {
        GameMode.Ball => ChooseBallGoal(),
        GameMode.Defence => ChooseCampGoal(),
        _ => null,
    } ?? target.Node;

    private Node? ChooseCampGoal()
    {
        var camp = EnemyCamp;
        // Only an upper limit: a camp that is already behind the tank also counts as in range.
        m_bTargetBaseCamp = camp.Exists() && Ahead(camp.Node) < CampAimRange;
        return m_bTargetBaseCamp ? camp?.Node : null;
    }

    private void PlayForMode()
    {
        switch (GameMgr.Mode)
        {
            case GameMode.Ball when m_myTank.m_bTakeBall:
                CarryBall();
                break;
            case GameMode.Ball:
                ChaseBall();
                break;
            case GameMode.Capture:
                ContestCapture();
                HoldStand();
                break;
            case GameMode.Defence:
                Besiege();
                break;
        }
    }

    private void ContestCapture()
    {
        // There is nothing to contest until someone is capturing, or while that someone is on the
        // tank's own side.
        if (!m_elevator.Exists() || !m_elevator.m_bCapture || Seats.IsLeftHalf(m_elevator.m_iCapture) == m_myTank.m_bLeft)
            return;

        var toStand = Ahead(m_elevator.m_Stand);
        // Without a clock both time tests below are false, and only a stand less than 10 ahead
        // draws the tank forward.
        var clock = TimeCount.Instance;
        if (toStand < 0f)
            m_myTank.m_iDirect = -1;
        else if (toStand < StandNear || clock?.m_fCaptureTime <= RushStandSeconds || clock?.m_iTimeCount <= RushStandSeconds)
            m_myTank.m_iDirect = 1;
    }

    private void HoldStand()
    {
        // Runs after ContestCapture, so standing on the stand overrides the direction chosen
        // there.
        Physics.OverlapBox(Node.Position, standHalfSize, Quaternion.Identity, grounds, Layers.Mask(Layers.Land));
        foreach (var ground in grounds)
        {
            if (ground.Node.Tag == Tags.Stand)
                m_myTank.m_iDirect = 0;
        }
    }

    /// <summary>Keeps the enemy camp at a good range, and presses harder when time runs out without a lead.</summary>
    private void Besiege()
    {
        var (own, enemy) = (OwnCamp, EnemyCamp);
        if (!own.Exists() || !enemy.Exists())
            return;

        var distance = Ahead(enemy.Node);
        // A missing clock makes this false and so counts as late.
        var isEarly = TimeCount.Instance?.m_iTimeCount >= LateDefenceSeconds;
        // Equal health is no lead, so it also makes the tank press.
        var isPressing = !isEarly && own.m_fHealth <= enemy.m_fHealth;
        // Between the limits the direction stays as it was. At 30 an early tank drives forward,
        // since 30 lies between 25 and 70, but a pressing one holds its course, since 30 is
        // neither over 35 nor under 20. Past 70 only a pressing tank is sent forward.
        var isTooFar = isPressing ? distance > 35f : distance is > 25f and < 70f;
        var isTooNear = distance < (isEarly ? 15f : 20f);

        if (isTooFar || isTooNear)
            m_myTank.m_iDirect = isTooFar ? 1 : -1;
        // Early hops go with a change of range; late ones come at any distance, but only while
        // pressing.
        var mayHop = isEarly ? isTooFar || isTooNear : isPressing;
        if (mayHop && m_bJumpTankMode && Dice.OneIn(20))
            m_myTank.Jumping();
    }
}
