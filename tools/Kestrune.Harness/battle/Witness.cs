/*
 * Counts what one client sees of a battle and hands it out as a Testimony. Events collect deaths
 * and new shells as they happen; OnLateFrame then counts the shells, polls the objectives and
 * compares each ready tank with the Watch of its seat. Once the game is over the counting stops,
 * though later deaths are still listed as out of time. Latest holds on to the witness, so it can
 * be asked after the scene has ended.
 */
namespace Kestrune.Harness;

/// <summary>Watches a battle on one client and keeps count, without touching it.</summary>
public sealed class Witness : Component
{
    private const float FallenDepth = -20f;
    private const float HeadwayDistance = 1f;

    /// <summary>The shells of one skill follow each other more closely than this.</summary>
    private const float SkillSeconds = 1.5f;

    /// <summary>
    /// Indexed by seat and passed by ref, since changes to a copy of the struct would be lost.
    /// Health starts at 0, so the first reading is never taken for a hit.
    /// </summary>
    private readonly Watch[] seats = new Watch[Global.MAX_PLAYER];
    private readonly float[] campHealth = new float[2];
    /// <summary>
    /// Shells wait here until the late frame, when their seat and skill flag are read.
    /// </summary>
    private readonly List<Missile> newShells = [];
    private readonly List<Death> deaths = [];
    private Elevator? capturePoint;
    private int? capturer;
    private Testimony counts = new();

    public static Witness? Latest { get; private set; }

    /// <summary>
    /// The list is copied, so a testimony already given does not grow with later deaths.
    /// </summary>
    public Testimony Testimony => counts with { Deaths = [.. deaths] };

    /// <summary>Watches until the scene ends; the testimony outlasts it.</summary>
    public static void Call() => Latest = Stage.Add(new Node(nameof(Witness))).Add(new Witness());

    protected override void OnEnable()
    {
        Tank.Died += NoteDeath;
        Stage.Entering += NoteShell;
        capturePoint = Stage.Find<Elevator>();
    }

    protected override void OnDisable()
    {
        // The events are static and would otherwise keep calling this witness after its scene.
        Tank.Died -= NoteDeath;
        Stage.Entering -= NoteShell;
    }

    protected override void OnLateFrame()
    {
        // The result may still change until its banner shows, which is what the player is told.
        if (counts.Outcome is not null)
        {
            if (GameMgr.Instance.m_result.Node.IsActive)
                counts.Outcome = Outcome();
            return;
        }

        counts.Seconds += Clock.FrameSeconds;
        // Shells come before tanks, so a player's shot clears the stuck time before Observe adds
        // this frame to it.
        CountShells();
        CountObjectives();
        foreach (var tank in GameMgr.tank)
        {
            if (tank is { m_bReady: true })
                Observe(tank, ref seats[tank.m_iIndex]);
        }

        // Checked last, so the hits of the deciding frame still count.
        if (GameMgr.Instance.m_bGameOver)
            counts.Outcome = Outcome();
    }

    /// <summary>The result in words that do not depend on who saw it.</summary>
    private static string Outcome()
    {
        var result = GameMgr.Instance.m_iWin;
        var isLeft = GameMgr.Mode == GameMode.Duel ? GameMgr.m_iMyIndex == 0 : Seats.IsLeftHalf(GameMgr.m_iMyIndex);
        if (GameMgr.Mode == GameMode.FreeForAll)
            return GameMgr.LiveTanks.FirstOrDefault() is { } survivor ? $"seat {survivor.m_iIndex}" : "nobody";
        // m_iWin is told from this client's side. A loser on the right has isLeft false and "won"
        // false; they are equal, so the answer is "left", the same as the winner gives.
        return result == Referee.Drawn ? "draw" : isLeft == (result == Referee.Won) ? "left" : "right";
    }

    private void NoteDeath(Tank tank, DeathKind kind)
    {
        var place = tank.Node.Position;

        // The losers of a ball game are blown up as if they had fallen out, wherever they stand.
        var isMarkedFallen = GameMgr.Mode != GameMode.Ball && (kind == DeathKind.FallOut || tank.m_iMissileIndex == Attacker.Fall);
        var isFall = isMarkedFallen || place.Y < FallenDepth;
        // A death is in time until the late frame that sets the outcome, so one in the deciding
        // frame can still count.
        deaths.Add(new Death(tank.m_iIndex, tank.m_iMissileIndex, isFall, place.X, counts.Outcome is null));
    }

    private void NoteShell(Node node)
    {
        if (node.Find<Missile>() is { } shell)
            newShells.Add(shell);
    }

    private void CountShells()
    {
        foreach (var shell in newShells)
        {
            counts.Shots++;
            // A shell without a valid seat counts as a shot but must not index seats.
            if (!Seats.IsValid(shell.m_iIndex))
                continue;
            if (shell.m_bSkill)
                NoteSkill(ref seats[shell.m_iIndex]);
            // Firing excuses only a player's tank; a computer's stuck time runs on.
            if (GameMgr.TankAt(shell.m_iIndex) is { m_bAI: false })
                seats[shell.m_iIndex].StuckSeconds = 0f;
        }

        newShells.Clear();
    }

    private void NoteSkill(ref Watch watch)
    {
        // LastSkill moves with each sign of the skill, so a long one counts once: shells at 10, 11
        // and 12 s make one skill, although the last comes 2 s after the first.
        if (Clock.Seconds - watch.LastSkill > SkillSeconds)
            counts.Skills++;
        watch.LastSkill = Clock.Seconds;
    }

    private void CountObjectives()
    {
        var holder = capturePoint is { m_bCapture: true } ? capturePoint.m_iCapture : (int?)null;
        // Only a change to a new holder counts. Losing the point sets capturer to null, so the
        // same side taking it again counts again.
        counts.Captures += holder is not null && holder != capturer ? 1 : 0;
        capturer = holder;
        counts.Goals = Global.iGoalLeft + Global.iGoalRight;

        for (var side = 0; side < campHealth.Length; side++)
        {
            // A missing camp reads as 0. Several hits within one frame show as a single drop and
            // count once.
            var health = GameMgr.Instance.m_BaseCamp[side]?.m_fHealth ?? 0f;
            counts.CampHits += health < campHealth[side] ? 1 : 0;
            campHealth[side] = health;
        }
    }

    private void Observe(Tank tank, ref Watch watch)
    {
        // The drop counts only if the last attacker is a seat, which leaves out falls and other
        // codes.
        counts.Hits += tank.m_fHealth < watch.Health && Seats.IsValid(tank.m_iMissileIndex) ? 1 : 0;
        watch.Health = tank.m_fHealth;
        if (tank is { m_bUsingSkill: true } or Tank12 { IsBeaming: true })
            NoteSkill(ref watch);

        // A computer shoots where it stands, and is stuck only when it drives and gets nowhere. The pilot drives or shoots.
        var isPlaying = tank is { m_bLive: true, IsMine: true, IsHelpless: false, m_rigid.IsKinematic: false }
            && (tank.m_bAI ? tank.m_iDirect != 0 : Pilot.Current is { HoldsFire: false });
        // Headway is measured from the anchor, not from frame to frame: from 5.0, reaching 5.9 is
        // still stuck, while 6.1 sets a new anchor and clears the time. While the tank is not
        // playing, the time is held, not cleared.
        if (!tank.m_bLive || MathF.Abs(tank.Node.Position.X - watch.AnchorX) > HeadwayDistance)
            (watch.AnchorX, watch.StuckSeconds) = (tank.Node.Position.X, 0f);
        else if (isPlaying && (watch.StuckSeconds += Clock.FrameSeconds) > counts.LongestStuck)
            (counts.LongestStuck, counts.StuckAt) = (watch.StuckSeconds, tank.Node.Position.XY);
    }

    private struct Watch
    {
        public float Health;
        public float LastSkill;
        /// <summary>
        /// Where the tank last made headway or was last seen dead.
        /// </summary>
        public float AnchorX;
        public float StuckSeconds;
    }
}
