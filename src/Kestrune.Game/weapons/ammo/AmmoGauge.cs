namespace Kestrune.Game;

/// <summary>Three ammo cells that refill one after another. The full ones come first, and only the next is partly filled.</summary>
public abstract class AmmoGauge : MyAction
{
    public const int CellCount = 3;

    /// <summary>After a shot the refill pauses for this share of one cell's time.</summary>
    private const float PauseShare = 0.1f;
    private const float JiggleUnits = 4f;
    private const float JiggleSeconds = 0.03f;
    private const float JiggleRestSeconds = 0.04f;
    private const int JiggleMoves = 4;

    /// <summary>The overlay of each cell while it is full.</summary>
    public required Image[] m_fullgage;

    /// <summary>The warning for a shot without ammo.</summary>
    public required Image m_imgNoti;

    protected readonly float[] m_fGage = [1f, 1f, 1f];

    private Vector2 m_vOrigin;
    private Vector3 m_vOrigin2;
    private float m_fWaitTime;
    private float m_fFillGageSpeed = 0.5f;

    /// <summary>A hidden gauge counts like any other, but shows no overlay and no warning.</summary>
    protected bool m_bHideGage;

    protected Vector2 NoticeOrigin => m_vOrigin;

    /// <summary>The number of full cells, which is also the place of the one that is being refilled.</summary>
    protected int FullCells
    {
        get
        {
            var count = 0;
            while (count < CellCount && m_fGage[count] >= 1f)
                count++;
            return count;
        }
    }

    /// <summary>Sets the seconds that one cell takes to refill.</summary>
    public void SetFillGageSpeed(float fTime) => m_fFillGageSpeed = 1f / fTime;

    /// <summary>Spends a cell, or else warns that none is full.</summary>
    public bool IsAvailableMissile()
    {
        var full = FullCells;
        if (full > 0)
            ReduceGage(full - 1);
        else
            NotiShake();
        return full > 0;
    }

    protected override void OnCreate()
    {
        m_vOrigin = m_imgNoti.Rect.AnchoredPosition;
        m_vOrigin2 = Node.LocalPosition;
        FillAll();
    }

    protected override void OnLateFrame()
    {
        var step = Clock.FrameSeconds * m_fFillGageSpeed;
        if (m_fWaitTime > 0f)
        {
            m_fWaitTime -= step;
            return;
        }

        if (FullCells is var next and < CellCount)
            m_fGage[next] = MathF.Min(m_fGage[next] + step, 1f);
        ShowCells();
        OnRefilled();
    }

    protected abstract void ShowCell(int iIndex, float fill);

    /// <summary>The notice's part of the warning.</summary>
    protected abstract Steps Shake();

    /// <summary>Called in every frame that is not part of the pause after a shot.</summary>
    protected virtual void OnRefilled()
    {
    }

    protected void FillAll()
    {
        Array.Fill(m_fGage, 1f);
        m_fWaitTime = 0f;
        ShowCells();
    }

    protected void PutNoticeBack()
    {
        m_imgNoti.Node.LocalScale = Vector3.One;
        m_imgNoti.Rect.AnchoredPosition = m_vOrigin;
    }

    /// <summary>Empties a cell. Whatever the next one had gathered moves down into it.</summary>
    private void ReduceGage(int iIndex)
    {
        m_fGage.AsSpan(iIndex + 1).CopyTo(m_fGage.AsSpan(iIndex));
        m_fGage[^1] = 0f;
        m_fWaitTime = PauseShare;
        ShowCells();
    }

    private void ShowCells()
    {
        for (var i = 0; i < CellCount; i++)
        {
            ShowCell(i, m_fGage[i]);
            m_fullgage[i].Enabled = m_fGage[i] >= 1f && !m_bHideGage;
        }
    }

    private void NotiShake()
    {
        if (m_bHideGage)
            return;
        Run(Shake());
        Run(Shake2());
    }

    private Steps Shake2()
    {
        for (var move = 0; move < JiggleMoves; move++)
        {
            MoveTo(Node, m_vOrigin2 + (move % 2 == 0 ? Vector3.Left : Vector3.Right) * JiggleUnits, JiggleSeconds);
            yield return Wait.Seconds(JiggleRestSeconds);
        }

        Node.LocalPosition = m_vOrigin2;
    }
}
