namespace Kestrune.Game;

// The explosion, and the way out for the shell and its body.
public abstract partial class Missile : IHit
{
    /// <summary>A spent shell stays this long, so that the other clients' copies can finish their own flights.</summary>
    protected const float LingerSeconds = 2f;

    private const float BodyRestSeconds = 2f;
    private const int NoLayer = -1;

    /// <summary>Explosions are built along their forward axis; this stands them up.</summary>
    protected static readonly Quaternion Upright = Quaternion.FromEuler(-90f, 0f, 0f);

    /// <summary>The colours of what was struck, which tint the explosion.</summary>
    protected readonly List<Color> m_color = [];

    private static readonly Color crateColor = new(0.98f, 0.7f, 0.3f);
    private static readonly Color speedTankColor = new(1f, 1f, 0f);

    private bool m_bHoldsBody;

    protected bool IsSpent => Node.Layer == Layers.Waste;

    /// <summary>A beam or a blast explodes the shell, whatever its strength.</summary>
    public virtual void Hit(float fDamage, float x, int iIndex) => BombMissile();

    /// <summary>Explodes the shell where it is, without damage.</summary>
    public void BombMissile()
    {
        if (IsSpent || !m_bHoldsBody)
            return;
        m_bBomb |= IsMine && Network.IsConnected;
        PlaySound(SND_BASE.MISSILE_COL);
        Explode(NoLayer, lingerSeconds: 0f);
    }

    // The master's deletion may arrive at any moment, and must not take the pooled body along.
    protected override void OnBeforeDestroy() => GiveBodyBack();

    protected virtual void EffectBomb(Vector3 v, int iLayer) => EffectMgr.Instance?.EffectBomb(v, Upright, m_color);

    protected virtual void HideMissile() => m_render?.Enabled = false;

    /// <summary>Puts the glows out and leaves the trail behind to fade.</summary>
    protected virtual void HideTrail()
    {
        m_meshObj.SwitchGlows(false);
        m_meshObj.HideTrail(TrailSeconds);
        m_meshObj.HideSubTrail(TrailSeconds);
    }

    /// <summary>Ends the flight with an explosion on something that was struck.</summary>
    protected void Burst(Node obj)
    {
        CheckColor(obj);
        Explode(obj.Layer, LingerSeconds);
    }

    /// <summary>Ends the flight where the shell is.</summary>
    protected void Halt()
    {
        m_bAlive = false;
        m_rigid.IsKinematic = true;
    }

    /// <summary>Takes the shell out of play: it touches nothing any more.</summary>
    protected void Spend()
    {
        Halt();
        Node.Layer = Layers.Waste;
    }

    protected void CheckColor(Node g)
    {
        var marked = g.Tag switch
        {
            Tags.Player => g.FindAbove<Tank>()?.m_iTankType switch
            {
                TankKind.Speed => speedTankColor,
                TankKind.Standard => Color.Green,
                _ => (Color?)null,
            },
            Tags.ItemBox => crateColor,
            Tags.Drone or Tags.Red => Color.Red,
            _ => null,
        };
        if (marked is { } color)
            m_color.Insert(0, color);
        else if (g.Tag != Tags.Player)
            m_color.AddRange(g.FindAllBelow<MeshRenderer>().Select(part => part.Material.Color * part.Mesh.Colors.FirstOrDefault()));
    }

    protected Steps TimeDelete(float fDelay)
    {
        yield return Wait.Seconds(fDelay);
        GiveBodyBack();

        // Should the master leave before it has deleted the shell, its heir does.
        while (!IsMine)
            yield return Wait.Frame;
        Net.DestroyEverywhere();
    }

    private void Explode(int struckLayer, float lingerSeconds)
    {
        Spend();
        EffectBomb(Node.Position, struckLayer);
        HideMissile();
        HideTrail();
        Run(TimeDelete(lingerSeconds));
    }

    /// <summary>Ends without a sound or a trace.</summary>
    private void Vanish()
    {
        GiveBodyBack();
        Spend();
        Run(TimeDelete(0f));
    }

    private void GiveBodyBack()
    {
        if (!m_bHoldsBody)
            return;
        m_bHoldsBody = false;
        HideMissile();
        HideTrail();
        m_meshObj.EndMissile(BodyRestSeconds);
    }
}
