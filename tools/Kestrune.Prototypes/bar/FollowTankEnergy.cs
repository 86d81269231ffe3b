namespace Kestrune.Prototypes;

/// <summary>A simpler form of <see cref="TankEnergyInfo"/>, on plain sliders and without gems, marks or healing.</summary>
public sealed partial class FollowTankEnergy : MyAction
{
    private const int FrontOrder = 10;
    private const float ArrowDegreesPerFrame = -5f;

    private static readonly Color friendName = Color.FromBytes(0, 241, 255);
    private static readonly Color enemyName = Color.FromBytes(255, 133, 0);
    private static readonly Color enemyFillBack = Color.FromBytes(255, 255, 0);

    public required Canvas m_canvas;
    public required Slider m_sliderEnergy;
    public required Image m_imgFill;

    /// <summary>The bar behind the fill, which lags after a hit.</summary>
    public required Image m_imgFillBack;
    public required Image m_imgWhite;
    public required Label m_txtEnergy;
    public required Label m_name;
    public required TextDamage m_DamageText;
    public required MissileGage m_gageMissile;
    public required Slider m_SkillEnergy;
    public required Node m_arrow;

    /// <summary>Where the bar floats, from its target.</summary>
    public Vector3 m_pos;

    /// <summary>Whether <see cref="InitEnergy"/> has run.</summary>
    public bool bStart;

    private Node? m_target;
    private float m_fMaxHealth;
    private float m_fHealth;
    private bool m_bMine;

    private UiRect m_rtBackSlider => m_imgFillBack.Rect;

    public void InitEnergy(Node target, float fMaxEnergy, bool bMine, bool bTeam, string strName)
    {
        Log.Info($"fMaxEnergy ={fMaxEnergy}");
        m_target = target;
        m_fMaxHealth = fMaxEnergy;
        m_bMine = bMine;
        m_sliderEnergy.Max = fMaxEnergy;
        ShowNumber(fMaxEnergy);
        (m_name.Text, m_name.Color) = (strName, bMine || bTeam ? friendName : enemyName);
        m_arrow.SetActive(bMine);
        if (bMine)
            m_canvas.Order = FrontOrder;
        else
            HideOthersGauges(bTeam);
        bStart = true;
    }

    /// <remarks>While the computer drives the player's tank, gauges must go on counting, so they are only moved out of sight.</remarks>
    public void HideMissileGage()
    {
        if (GameMgr.MyTank is { m_bAI: true })
            m_gageMissile.Hide();
        else
            m_gageMissile.Node.SetActive(false);
    }

    public void SetHealth(float fHealth) => m_sliderEnergy.Value = m_fHealth = fHealth;

    /// <summary>Sets the health and hides the bar behind the fill until the next hit. The number stays.</summary>
    public void ForceHealth(float fHealth)
    {
        SetHealth(fHealth);
        m_rtBackSlider.Node.SetActive(false);
        SetBackOffset(BackOffsetOfHealth);
    }

    public bool IsAvailableMissile() => m_gageMissile.IsAvailableMissile();

    public void SetReloadTime(float fTime) => m_gageMissile.SetFillGageSpeed(fTime);

    protected override void OnLateFrame()
    {
        if (!m_target.Exists())
            return;
        Node.Position = m_target.Position + m_pos;
        if (m_bMine)
            m_arrow.Rotate(ArrowDegreesPerFrame, 0f, 0f);
    }

    private void HideOthersGauges(bool bTeam)
    {
        m_SkillEnergy.Node.SetActive(false);
        HideMissileGage();
        if (!bTeam)
            (m_imgFill.Color, m_imgFillBack.Color) = (Color.Red, enemyFillBack);
    }
}
