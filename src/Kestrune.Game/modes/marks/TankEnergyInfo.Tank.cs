namespace Kestrune.Game;

// What only a tank's bar has: name, ammo, gems and marks.
public sealed partial class TankEnergyInfo
{
    public const float WifiY = 117f;

    private const float WifiOverGemsY = 157f;
    private const float GemDegreesPerSecond = 50f;
    private const float GemPopScale = 1.3f;
    private const int GemPopTag = 55;

    private static readonly Color ownFill = Color.FromBytes(112, 241, 0);
    private static readonly Color mateName = Color.FromBytes(0, 241, 255);

    public Label? m_name;
    public Color m_nameColor;
    public Color m_nameColorEnemy;

    /// <summary>The gauge's fill. Its colour in the template is a team mate's.</summary>
    public Image? m_imgFill;
    public Color m_fillColorEnemy;

    public MyMissileGage? m_gageMissile;
    public ArrowMove? m_arrow;
    public MeshRenderer? m_gem;
    public Label? m_txtGem;
    public Node? m_imgWakeUp;
    public Node? m_ranker;
    public Node? m_wifi;
    public Node? m_disconnectIcon;

    /// <summary>The balloon that asks for the ball, and hides itself.</summary>
    public Node? m_pass;

    private float m_fMaxHealthOrigin;
    private bool m_bMine;
    private int m_iGemCount;

    /// <summary>Whether this client's player may see the bar, and so knows where its tank is.</summary>
    public bool IsShown => m_canvas.Enabled && Node.IsActive;

    /// <summary>Sets the bar up for the player's own tank, a team mate's or an enemy's.</summary>
    public void InitEnergy(Node target, float fMaxEnergy, bool bMine, bool bTeam, string strName)
    {
        m_target = target;
        m_fMaxHealthOrigin = fMaxEnergy;
        m_bMine = bMine;
        Refill(fMaxEnergy);
        m_name?.Text = strName;
        m_name?.Color = bMine ? m_nameColor : bTeam ? mateName : m_nameColorEnemy;
        m_arrow?.Node.SetActive(bMine);
        if (bMine)
        {
            m_canvas.Order = FrontOrder;
            m_imgFill?.Color = ownFill;
            return;
        }

        HideMissileGage();
        if (!bTeam)
            m_imgFill?.Color = m_fillColorEnemy;
    }

    /// <summary>Puts everything back as it was at the start, for a new life.</summary>
    public void ResetEnergy()
    {
        StopAll();
        Refill(m_fMaxHealthOrigin);
        m_gageMissile?.ResetEnergy();
        m_DamageText.HideAll();
        SetGemCount(0);
    }

    public void SetMaxHealthFromGem(float fMaxHealth) => m_sliderEnergy.SetMaxValue(fMaxHealth);

    /// <summary>Sets the seconds that one ammo cell takes to refill.</summary>
    public void SetReloadTime(float fTime) => m_gageMissile?.SetFillGageSpeed(fTime);

    /// <summary>Spends an ammo cell, or else warns that none is full.</summary>
    public bool IsAvailableMissile() => m_gageMissile?.IsAvailableMissile() ?? false;

    /// <inheritdoc cref="MyMissileGage.GetFillCount"/>
    public int GetFillCount() => m_gageMissile?.GetFillCount() ?? 0;

    /// <inheritdoc cref="MyMissileGage.GetFillGage"/>
    public float GetMissileGage() => m_gageMissile?.GetFillGage() ?? 0f;

    public void EatGem()
    {
        SetGemCount(m_iGemCount + 1);
        if (m_txtGem is null || m_gem is null)
            return;
        m_txtGem.Node.LocalScale = new Vector3(GemPopScale);
        ScaleTo(m_txtGem.Node, Vector3.One, 0.2f, fDelay: 0.1f, GemPopTag, EaseAct.EaseBounceOut);

        var flash = m_gem.Node.Get<DamageMatChange>();
        if (m_iGemCount == 1)
            flash.SetMaterial();
        flash.Damage();
    }

    /// <summary>Shows the bar or hides it with its tank. It follows and counts either way.</summary>
    public void ShowOther(bool bShow)
    {
        if (m_canvas.Enabled == bShow)
            return;
        if (!bShow)
            m_DamageText.HideAll();
        m_canvas.Enabled = bShow;
        m_gem?.Enabled = bShow;
    }

    /// <summary>The mark of a bad connection, which takes the place of the player's own arrow.</summary>
    public void ShowWifi(bool bShow)
    {
        m_wifi?.SetActive(bShow);
        m_arrow?.Node.SetActive(m_bMine && !bShow);
    }

    public void ShowWakeup(bool bWakeup) => m_imgWakeUp?.SetActive(bWakeup);

    public void ShowRanker() => m_ranker?.SetActive(true);

    /// <summary>The mark of a computer that stands in for a player.</summary>
    public void ShowDisconnectIcon(bool bShow) => m_disconnectIcon?.SetActive(bShow);

    public void ShowPass() => m_pass?.SetActive(true);

    public void HideArrow() => m_arrow?.Node.SetActive(false);

    private void HideMissileGage()
    {
        m_gageMissile?.HideGage();
        m_gageMissile?.Node.FindAllBelow<Image>().ForEach(image => image.Enabled = false);
    }

    private void SetGemCount(int count)
    {
        m_iGemCount = count;
        var hasGems = count > 0;
        m_gem?.Node.SetActive(hasGems);
        m_txtGem?.Node.SetActive(hasGems);
        m_txtGem?.SetNumber(count);
        m_arrow?.UpArrow(hasGems);
        m_wifi?.LocalPosition = new Vector3(0f, hasGems ? WifiOverGemsY : WifiY, 0f);
    }
}
