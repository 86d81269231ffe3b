/*
 * Killer queues entries, and NextInfo shows them on a single reused plate. It fills the plate and
 * slides it in; the end of that tween starts the slide out, whose end calls NextInfo for the next
 * entry.
 */
namespace Kestrune.Game;

/// <summary>The kill feed: a plate that slides in for each kill, one after the other.</summary>
public sealed class KillInfo : MyAction
{
    public const float HiddenX = 120f;

    private const float ShownX = -106f;
    private const float UpperY = -33f;

    /// <summary>Below what some modes show along the top edge.</summary>
    private const float LowerY = -70f;

    private const float HoldSeconds = 1f;

    public required Label m_txtKiller;
    public required Label m_txtDier;
    public required Image m_imgKiller;
    public required Image m_imgdie;

    private readonly Queue<InfoWait> m_listInfo = new();
    private bool m_bShow;

    public static KillInfo? Instance { get; private set; }

    /// <summary>Adds an entry: two names and their tanks' kinds.</summary>
    public void Killer(string strKiller, string strDier, int iIndexKill, int iIndexDie)
    {
        m_listInfo.Enqueue(new InfoWait(strKiller, strDier, iIndexKill, iIndexDie));
        // While an entry is on show the new one only waits, since starting it now would overwrite
        // the plate in mid-slide.
        if (!m_bShow)
            NextInfo();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null;

    private void NextInfo()
    {
        // An empty queue clears the flag, so that the next call of Killer starts the chain again.
        m_bShow = m_listInfo.TryDequeue(out var entry);
        if (!m_bShow)
            return;

        (m_txtKiller.Text, m_imgKiller.Sprite) = (entry.strKiller, TankTexts.Portrait(entry.iKillIndex));
        (m_txtDier.Text, m_imgdie.Sprite) = (entry.strDier, TankTexts.Portrait(entry.iDieIndex));

        var y = GameMgr.Mode is GameMode.ThreeVsThree or GameMode.Defence ? LowerY : UpperY;
        var hidden = Node.Rect!.AnchoredPosition3D = new Vector3(HiddenX, y, 0f);
        MoveTo(Node, hidden with { X = ShownX }, 0.5f, easeType: EaseAct.EaseBackOut, FuncComplete: Then(SlideOut));

        // The plate holds before it leaves, so an entry takes about 0.5 + 1 + 0.2 = 1.7 seconds,
        // and three kills at once about 5.1.
        void SlideOut() => MoveTo(Node, hidden, 0.2f, HoldSeconds, easeType: EaseAct.EaseExponentialIn, FuncComplete: Then(NextInfo));
    }

    private readonly record struct InfoWait(string strKiller, string strDier, int iKillIndex, int iDieIndex);
}
