/*
 * Lets shells and beams wear down a networked crate until it breaks on every client. A hit enters
 * through Hit, where only the owner changes the health and then sends Damage to all; each client
 * answers by flashing the crate or by running Bomb. The health itself travels through Stream,
 * since Damage never writes it. The bar is made in the first frame, fed in each late frame, and
 * destroyed with the crate.
 */
namespace Kestrune.Game;

/// <summary>A crate that breaks into planks and leaves a gem.</summary>
public sealed class BoxItemMgr : NetComponent, IStreamed, IHit, ITriggerListener
{
    private const int PieceCount = 3;
    private const float BarBelow = -3.42f;
    private const float BarAbove = 2.84f;
    private const float ShellPush = 5f;
    private const float ImpulsePerPush = 2f;
    private const float FlashSeconds = 0.1f;
    private const float PieceSeconds = 5f;
    private const float PieceFadeSeconds = 0.3f;

    private static readonly Color[] dustColors = [new(0.98f, 0.7f, 0.3f), new(0.98f, 0.7f, 0.3f)];

    public bool m_bAlive;
    public float m_fHealth;

    /// <summary>A spawned crate takes it from its spawn data.</summary>
    public float m_fMaxHealth;

    /// <summary>The crate hangs from something, so its bar goes under it.</summary>
    public bool m_bUp;

    public required Renderer m_rend;

    private TankEnergyInfo? m_Energy;
    private bool m_bDamageShow;

    /// <remarks>Every client sees the same shells and beams; only the owner counts them, so that each counts once.</remarks>
    public void Hit(float fDamage, float x, int iIndex)
    {
        if (!m_bAlive || !IsMine)
            return;
        // Damage is negative, so adding it lowers the health: 500 and a beam's -1000 give -500,
        // which the next late frame lifts to 0.
        m_fHealth += fDamage;
        Node.Get<Body>().AddImpulse(Vector3.Right * ImpulsePerPush * x);
        // The owner decides whether the crate breaks, so no client has to judge by its own
        // streamed health. Anything under 1 breaks it; 0.4 already reads 0 on the bar.
        Network.Call(To.All, Damage, fDamage, m_fHealth < 1f);
    }

    public void ChangeEnergyPos(bool bUp)
    {
        m_bUp = bUp;
        m_Energy?.ChangePos(bUp ? BarBelow : BarAbove);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (m_bAlive && other.Node.Find<Missile>() is { m_bAlive: true } && Missile.Count(other.Node) is { } shell)
            Hit(shell.m_fDamagePower, ShellPush * shell.Node.Forward.X, shell.m_iIndex);
    }

    public void Stream(StateStream state) => state.Sync(ref m_fHealth);

    protected override void OnFirstFrame()
    {
        // Absent data, or a first item that is not a positive int, leaves the maximum as it was:
        // [500] sets 500, [0] changes nothing.
        if (SpawnData is [int health and > 0, ..])
            m_fMaxHealth = health;
        m_fHealth = m_fMaxHealth;
        m_Energy = Catalog.Instantiate("prefab/EnergyInfo", Node.Position).Get<TankEnergyInfo>();
        m_Energy.InitEnergyBox(Node, m_fMaxHealth);
        // Applies a side chosen before the bar existed, when ChangeEnergyPos could only note it.
        ChangeEnergyPos(m_bUp);
        m_bAlive = true;
    }

    protected override void OnLateFrame() => m_Energy?.SetHealth(m_fHealth = MathF.Max(m_fHealth, 0f));

    protected override void OnDestroy() => m_Energy?.Node.Destroy();

    [RemoteCall(From.Owner)]
    private void Damage(float fDamage, bool bBomb)
    {
        // A second breaking call stops here, or the planks would be thrown twice.
        if (!m_bAlive)
            return;
        m_Energy?.ShowDamageGage(fDamage);
        if (bBomb)
            Bomb();
        else if (!m_bDamageShow)
            Run(TimeDamage());
    }

    private void Bomb()
    {
        m_bAlive = false;
        var place = Node.Position;
        SoundMgr.PlaySnd(SND_BASE.BOX_BOMB, GameMgr.GetVolume(place, 0.7f));
        EffectMgr.Instance?.EffectBomb(place, Wreckage.Upright, dustColors);
        // The pieces start at the crate's own place, so its collider must be off before they
        // appear.
        Node.Get<Collider>().Enabled = false;
        for (var i = 0; i < PieceCount; i++)
            ThrowPiece(Catalog.Instantiate("Object/Box01/box_piece", place));

        GemMgr.Create(place);
        Tutorial.Instance?.SetTutorialIndex(TutorialStep.Gem);
        Node.Destroy();
    }

    private static void ThrowPiece(Node piece)
    {
        Wreckage.Fling(piece.Get<Body>(), Wreckage.Draw((-10, 9), (5, 24), (-2, 1)));
        piece.Get<FadeOutObject>().FadeoutDestroy(PieceSeconds, PieceFadeSeconds);
    }

    private Steps TimeDamage()
    {
        var paint = m_rend.OwnMaterial;
        m_bDamageShow = true;
        // Each step blends from the colour already reached, so the flash runs ahead of linear:
        // steps of 0.25 and 0.5 leave 0.375 of the old colour, not 0.5.
        yield return Wait.For(Over.Seconds(FlashSeconds, t => paint.Color = Maths.Lerp(paint.Color, Color.Red, t)));
        yield return Wait.For(Over.Seconds(FlashSeconds, t => paint.Color = Maths.Lerp(paint.Color, Color.White, t)));
        m_bDamageShow = false;
    }
}
