namespace Kestrune.Game;

// Gems, the item box, and the score.
public partial class Tank
{
    private const int GemsPerDroppedGem = 3;
    private const float GemPowerShare = 0.1f;
    private const float GemRangeShare = 0.005f;
    private const float GemHealthShare = 0.1f;
    private const float GemHealShare = 0.2f;
    private const float GemScore = 200f;
    private const float ItemSeconds = 10f;
    private const float ItemScale = 1.5f;
    private const float ItemExtraSpeed = 2f;
    private const float ItemPowerFactor = 1.2f;
    private const float ScorePerValue = 0.01f;

    private static readonly float[] gemOffsets = [0f, -3f, 3f, 1.5f, -1.5f];

    /// <summary>The gems eaten in this life.</summary>
    public int m_iGemCount;

    private bool m_bItemUse;

    /// <summary>Adds a hundredth of a value to a seat's score, in the modes that keep one.</summary>
    public static void SetJumsu(int iIndex, float fValue)
    {
        if (Referee.KeepsScore(GameMgr.Mode) && Seats.IsValid(iIndex) && !GameMgr.Instance.m_bGameOver)
            TANKPLAYER.tank[iIndex].fJumsu += fValue * ScorePerValue;
    }

    /// <summary>Called on every client.</summary>
    public void EatGem()
    {
        if (!m_bLive)
            return;
        m_iGemCount++;
        m_fTankPower += GemPowerShare * m_TankInfo.fDamage;
        m_fTankSkillPower += GemPowerShare * m_TankInfo.fSkillDamge;
        m_fPower += GemRangeShare * m_TankInfo.fFireDistance;

        var heal = GemHealShare * m_fTankenergy;
        m_fMaxHealth += GemHealthShare * m_fTankenergy;
        m_fHealth = MathF.Min(m_fMaxHealth, m_fHealth + heal);

        PlaySound(SND_BASE.EAT_GEM, 0.5f, 0.05f);
        m_Energy.EatGem();
        m_Energy.SetMaxHealthFromGem(m_fMaxHealth);
        m_Energy.SetHealth(m_fHealth);
        m_Energy.ShowFillGage();
        SetJumsu(m_iIndex, GemScore);
    }

    /// <summary>Called on every client that sees the tank touch a broken item box.</summary>
    public void EatItem()
    {
        if (m_bItemUse || !m_bLive)
            return;
        m_bItemUse = true;
        Resize(ItemScale);
        SetExtraSpeed(ItemExtraSpeed);
        SetPowers(ItemPowerFactor);
        Run(TimeItem());
    }

    private Steps TimeItem()
    {
        yield return Wait.Seconds(ItemSeconds);
        EndItem();
    }

    private void EndItem()
    {
        if (!m_bItemUse)
            return;
        Stop(nameof(TimeItem));
        m_bItemUse = false;
        Resize(1f);
        SetExtraSpeed(0f);
        SetPowers(1f + GemPowerShare * m_iGemCount);
    }

    /// <summary>A wheel's radius does not follow its node's scale.</summary>
    private void Resize(float scale)
    {
        foreach (var wheel in m_wheel)
            wheel.Radius *= scale / Node.LocalScale.X;
        Node.LocalScale = new Vector3(scale);
    }

    /// <summary>Sets both powers to a multiple of the record's.</summary>
    private void SetPowers(float factor) =>
        (m_fTankPower, m_fTankSkillPower) = (factor * m_TankInfo.fDamage, factor * m_TankInfo.fSkillDamge);

    private void MakeGemFromTank()
    {
        foreach (var offset in gemOffsets.Take(1 + m_iGemCount / GemsPerDroppedGem))
            CreateGem(Node.Position + Vector3.Right * offset);
    }

    private void CreateGem(Vector3 v) => Network.Call(To.Master, CreateGemFromMaster, v);

    [RemoteCall(From.Owner | From.Master)]
    private void CreateGemFromMaster(Vector3 v) => GemMgr.Create(v);
}
