namespace Kestrune.Prototypes;

/// <summary>A networked player for trying out remote calls, the room's objects and the state stream.</summary>
public sealed class PlayerMgr : NetComponent, IStreamed
{
    public const float FullHealth = 100f;

    private const float UnitsPerSecond = 5f;
    private const float MuzzleReach = 1.13f;
    private const float ShotForce = 300f;
    private const float ShotTorque = 500f;

    public float Health = FullHealth;

    /// <summary>0 for the master's player and 1 for the other, on both clients.</summary>
    public int m_iIndex;

    private Body m_rigid = null!;

    /// <param name="fDamage">Negative to hurt.</param>
    public void Damage(float fDamage)
    {
        Health = MathF.Max(Health + fDamage, 0f);
        Log.Info($"Damage= Health={Health} m_iIndex={m_iIndex} master={Network.IsMaster}");
    }

    public void Stream(StateStream state) => state.Sync(ref Health);

    [RemoteCall(From.Owner)]
    public void SendBaseInfo2(int iIndex, byte[] arr)
    {
        Log.Warn($"SendBaseInfo2= {iIndex}");
        if (!RecordCodec.TryDecode(arr, out PlayerInfo pInfo))
            return;
        Log.Info($"iIndex= {iIndex}");
        Log.Info($"pInfo.character={pInfo.iCharacter}");
    }

    /// <summary>Taken and let be: the test's shots go through <see cref="FireTest"/>.</summary>
    [RemoteCall]
    public void Fire(Vector3 position, Quaternion rotation)
    {
    }

    protected override void OnFirstFrame()
    {
        m_rigid = Node.Get<Body>();
        m_iIndex = Network.IsMaster != IsMine ? 1 : 0;
        Log.Info($"m_iIndex={m_iIndex} master={Network.IsMaster} owner={Net.Owner?.Actor}");
    }

    protected override void OnFrame()
    {
        if (!IsMine)
            return;
        if (Input.WasPressed(Key.Zero))
            Network.Call(To.Master, FireTest, Network.IsMaster, 2);
        else if (Keyboard.Axes.X is var direction and not 0f)
            m_rigid.Position += Vector3.Right * (direction * UnitsPerSecond * Clock.FrameSeconds);
    }

    /// <remarks>The master's player fires to the right and the other to the left.</remarks>
    [RemoteCall(From.Owner)]
    private void FireTest(bool bMaster, int b)
    {
        var side = bMaster ? 1f : -1f;
        var (force, torque) = (new Vector3(side, 1f, 0f) * ShotForce, Vector3.Right * (side * ShotTorque));
        var muzzle = Node.LocalPosition + new Vector3(side * MuzzleReach, 1f, 0f);
        Network.SpawnForRoom(TestModels.Bullet, muzzle, Quaternion.FromEuler(0f, 0f, -45f * side), force, torque, bMaster);
    }
}
