/*
 * Shakes for each collider that enters, whether or not it can hide there. HidingPlace does the
 * hiding through two overrides here: GuestOf picks the tank, and SeeThrough swaps the material.
 * OnTriggerEnter adds the tutorial step and the sound for a tank.
 */
namespace Kestrune.Game;

/// <summary>A bush, which shakes when something enters it and hides the tanks inside.</summary>
public sealed class Grass : HidingPlace
{
    private const float RustleThrottleSeconds = 0.5f;

    /// <summary>Without this it only shakes.</summary>
    public bool bCheckCollider = true;

    /// <summary>The shake.</summary>
    public ClipPlayer? ani;

    private Renderer? m_rend;
    private Material m_matOri = null!;
    private Material m_matFadeout = null!;
    private bool m_bFadeOut;

    public override void OnTriggerEnter(Collider other)
    {
        ani?.Trigger("Play");
        if (GuestOf(other) is null)
            return;
        base.OnTriggerEnter(other);
        Tutorial.Instance?.SetTutorialIndex(TutorialStep.Fight);
        SoundMgr.PlaySnd(SND_BASE.BUSH, GameMgr.GetVolume(Node.Position, 1f), RustleThrottleSeconds);
    }

    protected override void OnCreate()
    {
        m_rend = Node.FindBelow<Renderer>();
        m_matOri = Catalog.Load<Material>("Object/Grass_B/Grass_B_Mat") ?? Material.Standard;
        m_matFadeout = Catalog.Load<Material>("Object/Grass_B/Grass_B_Mat_Fadeout") ?? m_matOri;
    }

    /// <summary>
    /// Null makes the base skip hiding on enter, stay and exit alike.
    /// </summary>
    protected override Tank? GuestOf(Collider other) => bCheckCollider ? base.GuestOf(other) : null;

    protected override void SeeThrough(bool isClear)
    {
        // Stay events ask for the same state repeatedly, so the material is set only on a change.
        if (isClear != m_bFadeOut)
            m_rend?.Material = (m_bFadeOut = isClear) ? m_matFadeout : m_matOri;
    }
}
