namespace Kestrune.Game;

/// <summary>The rope and the health of a hanging box, whose body is an <see cref="ItemBoxCollider"/>.</summary>
public sealed class ItemBox : Component
{
    private const float MaxHealth = 3000f;

    public required LineRenderer m_LineRender;

    /// <summary>The rope's upper end.</summary>
    public required Node m_hook;

    /// <summary>The rope's lower end.</summary>
    public required Node m_node;

    /// <summary>What the bar follows.</summary>
    public required Node m_target;

    public required TankEnergyInfo m_EnergyBase;

    public float m_fHealth = MaxHealth;

    public void ShowDamageGage(float fDamage) => m_EnergyBase.ShowDamageGage(fDamage);

    /// <summary>Takes rope and bar away, once the box falls.</summary>
    public void HideLine()
    {
        Enabled = m_LineRender.Enabled = false;
        m_EnergyBase.Node.SetActive(false);
    }

    protected override void OnFirstFrame() => m_EnergyBase.InitEnergyBox(m_target, MaxHealth);

    protected override void OnLateFrame()
    {
        m_LineRender.SetPoints([m_hook.Position, m_node.Position]);
        m_EnergyBase.SetHealth(m_fHealth);
    }
}
