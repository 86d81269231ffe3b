namespace Kestrune.Game;

/// <summary>Leads a new player through a first duel. The controls and the arena move it on, and it never goes back.</summary>
public sealed class Tutorial : Component
{
    private const int PlayerSeat = 0;
    private const int OpponentSeat = 1;
    private const float AmbushDamage = -1000f;
    private const float SplashSeconds = 2f;
    private const float ExitAfterSeconds = 30f;

    /// <summary>The instruction panel of each step.</summary>
    public required Node[] m_tutorial;

    public required Node m_btnSkill;
    public required Node m_btnJump;
    public required Node m_btnExit;
    public LogoDesc? logo;

    /// <summary>The tutorial, while it is being played.</summary>
    public static Tutorial? Instance { get; private set; }

    public TutorialStep m_iTutorialIndex { get; private set; }

    /// <summary>Moves on to a step, skipping any before it.</summary>
    public void SetTutorialIndex(TutorialStep iIndex)
    {
        if (iIndex <= m_iTutorialIndex)
            return;
        m_iTutorialIndex = iIndex;
        SetTutorial();
        BackTutorial.Instance?.PointTheWay(iIndex);

        switch (iIndex)
        {
            case TutorialStep.Skill:
                m_btnSkill.SetActive(true);
                Skill.Instance.TutorialStart();
                break;
            case TutorialStep.Jump:
                m_btnJump.SetActive(true);
                break;
            case TutorialStep.Fight:
                GameMgr.TankAt(PlayerSeat)?.Damage(AmbushDamage, OpponentSeat, false, HitOption.Direct);
                break;
            case TutorialStep.Won:
                m_btnExit.SetActive(false);
                break;
        }
    }

    /// <summary>The jump button, whose first press ends the lesson that brought it out.</summary>
    public void ClickJump()
    {
        GameMgr.Instance.Jump();
        SetTutorialIndex(TutorialStep.Crate);
    }

    /// <summary>The exit button: the opponent blows up, and the battle ends as any other.</summary>
    public void FinishTutorial()
    {
        m_btnExit.SetActive(false);
        GameMgr.TankAt(OpponentSeat)?.BombTank(DeathKind.Ordinary);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null;

    protected override void OnFirstFrame()
    {
        FollowCamera.Instance.StartCamera();
        m_btnSkill.SetActive(false);
        Run(TimeOpening());
    }

    private void SetTutorial()
    {
        for (var step = 0; step < m_tutorial.Length; step++)
            m_tutorial[step].SetActive(step == (int)m_iTutorialIndex);
    }

    private Steps TimeOpening()
    {
        yield return Wait.Seconds(SplashSeconds);
        logo?.HideLogo();
        yield return Wait.Seconds(ExitAfterSeconds);
        m_btnExit.SetActive(m_iTutorialIndex < TutorialStep.Won);
    }
}
