namespace Kestrune.Game;

/// <summary>
/// The bar that floats over a tank, a crate or a drone. Its gauge shows a change of health at once; the pale bar behind it and the
/// number follow within a second.
/// </summary>
public sealed partial class TankEnergyInfo : MyAction
{
    private const int FrontOrder = 10;
    private const float FlashOpacity = 0.7f;
    private const float FlashSeconds = 0.1f;
    private const float PopScale = 1.1f;
    private const float CountSeconds = 1f;
    private const float SettleRate = 0.5f;
    private const int FramesPerThrob = 6;

    private static readonly Color damageColor = Color.FromBytes(238, 122, 132);
    private static readonly Color healColor = Color.FromBytes(20, 255, 50);

    public required Canvas m_canvas;
    public required MySlider m_sliderEnergy;
    public required Label m_txtEnergy;
    public required Image m_imgWhite;
    public required TextDamage m_DamageText;

    /// <summary>Where the bar floats, from its target.</summary>
    public Vector3 m_pos;

    /// <summary>How far the bar has risen to make way for others.</summary>
    public float m_fLift;

    private Node? m_target;
    private float m_fHealth;

    /// <summary>The number on the label.</summary>
    private int m_iShown;
    private bool isCounting;

    /// <summary>Where the bar floats when no other is in its way.</summary>
    public Vector3 RestingPlace => (m_target ?? Node).Position + m_pos;

    /// <summary>Sets the bar up for something that is not a tank.</summary>
    public void InitEnergyBox(Node target, float fMaxEnergy)
    {
        m_target = target;
        m_canvas.Order = FrontOrder;
        Refill(fMaxEnergy);
    }

    public void ChangePos(float fy) => m_pos.Y = fy;

    public void SetHealth(float fHealth) => m_sliderEnergy.SetValue(m_fHealth = fHealth);

    /// <summary>Sets the health without leaving the pale bar behind. The number stays.</summary>
    public void ForceHealth(float fHealth)
    {
        SetHealth(fHealth);
        m_sliderEnergy.SetBackValue(fHealth);
    }

    public void ShowDamageGage(float fDamage)
    {
        if (!Node.IsActive)
            return;
        Stop(nameof(TimeDamage));
        Run(TimeDamage());
        m_DamageText.ShowDamageText(fDamage);
    }

    public void ShowFillGage()
    {
        Stop(nameof(TimeFillEnergy));
        Run(TimeFillEnergy());
    }

    protected override void OnFirstFrame() => Follow();

    protected override void OnLateFrame()
    {
        if (Follow() && m_iGemCount > 0)
            m_gem?.Node.Rotate(0f, 0f, GemDegreesPerSecond * Clock.FrameSeconds);
    }

    private bool Follow()
    {
        if (!m_target.Exists())
            return false;
        Node.Position = RestingPlace + Vector3.Up * m_fLift;
        return true;
    }

    private void Refill(float fMaxEnergy)
    {
        m_sliderEnergy.InitGage(0f, fMaxEnergy, fMaxEnergy);
        ForceHealth(fMaxEnergy);
        ComeToRest();
    }

    private Steps TimeDamage()
    {
        yield return Wait.For(CountToHealth(damageColor));
    }

    private Steps TimeFillEnergy()
    {
        yield return Wait.For(CountToHealth(healColor));
    }

    private Steps CountToHealth(Color color)
    {
        // A beam's hits follow each other so closely that no count would ever get under way.
        if (isCounting)
            ShowNumber(m_fHealth);
        isCounting = true;
        SetFlash(FlashOpacity, PopScale);
        yield return Wait.Seconds(FlashSeconds);

        m_txtEnergy.Color = color;
        var (count, t) = ((float)m_iShown, 0f);
        for (var frame = 0; t < CountSeconds; frame++)
        {
            if (frame > 0 && frame % FramesPerThrob == 0)
                m_txtEnergy.Node.LocalScale = new Vector3(frame / FramesPerThrob % 2 == 0 ? PopScale : 1f);
            t += Clock.FrameSeconds;
            m_sliderEnergy.SetBackValue(count);
            count = Maths.Lerp(count, m_fHealth, t);
            ShowNumber(count);
            SetFlash(m_imgWhite.Alpha - SettleRate * t, m_sliderEnergy.Node.LocalScale.X - SettleRate * t);
            yield return Wait.Frame;
        }

        ComeToRest();
    }

    private void ComeToRest()
    {
        isCounting = false;
        ShowNumber(m_fHealth);
        (m_txtEnergy.Color, m_txtEnergy.Node.LocalScale) = (Color.White, Vector3.One);
        SetFlash(0f, 1f);
    }

    private void SetFlash(float opacity, float stretch)
    {
        m_imgWhite.Color = Color.White.WithAlpha(MathF.Max(opacity, 0f));
        m_sliderEnergy.Node.LocalScale = new Vector3(MathF.Max(stretch, 1f), 1f, 1f);
    }

    private void ShowNumber(float health) => m_txtEnergy.SetNumber(m_iShown = (int)health);
}
