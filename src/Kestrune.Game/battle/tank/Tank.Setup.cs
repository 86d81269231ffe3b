namespace Kestrune.Game;

// From the spawn record to a tank that is ready to fight.
public partial class Tank
{
    private const int LowestTopRanking = 10;
    private const string OfflineName = "Corvale";

    /// <summary>The layers that stop an aim: all but effects, shells and what tanks merely drive through.</summary>
    public static readonly int SolidLayers =
        ~(Layers.Mask(Layers.Effect, Layers.Waste, Layers.Gem, Layers.Bush, Layers.ObjectWithTank) | Layers.MissileMask);

    /// <summary>The <see cref="SolidLayers"/> without the tank's own, which its team mates share.</summary>
    public int m_iLayerMask;

    /// <summary>Spawned into a room. A tank that was not takes its seat, kind and driver from whoever placed it.</summary>
    private bool m_bOnline;

    /// <summary>The layer of the tank's shells.</summary>
    public int MissileLayer => Layers.Missile(GameMgr.Mode, m_iIndex, m_bLeft);

    /// <summary>The layer of the tank and its side. A wreck has left it.</summary>
    public int TankLayer => Layers.Tank(GameMgr.Mode, m_iIndex, m_bLeft);

    private bool IsTopRanker => m_iRanking is >= 1 and <= LowestTopRanking;

    protected override void OnCreate()
    {
        m_TankAI = Node.Get<TankAI>();
        m_JumpEff = MakeEffect("Effect/Jump_Eff");
    }

    protected override void OnFirstFrame()
    {
        if (!TakeIdentity())
        {
            Log.Warn("Dropped a tank whose spawn record does not fit its sender, its kind or its seat.");
            Node.SetActive(false);
            Node.Destroy();
            return;
        }

        TakeSide();
        BuildModel();
        ResetStats();
        MissilePooling();
        LoadSound();
        SetLayer();
        GameMgr.tank[m_iIndex] = this;
        MakeBar();
        m_skin = new TankSkin(Node);
        ExAddEffect();
        MakeSiren();
        SetParticleCollider();
        SetHand();
        BoardDrone();

        m_bLive = true;
        m_bReady = true;
        SeatDriver();
        JoinBattle();
    }

    /// <summary>Finds the model's pieces. A kind that needs more of them calls this first.</summary>
    protected virtual void SettingComponent()
    {
        m_rigid = Node.Get<Body>();
        m_wheel = [.. Node.FindAllBelow<Wheel>()];
        m_hole = Piece("hole");
        m_parts = [.. m_model.FindAllBelow<TankPart>(includeOff: true).OrderBy(part => part.iIndex)];
        m_CannonPos = Barrel.LocalPosition;
        m_wheelMesh = [.. m_model.Search("Wheel")?.Children ?? []];
        m_track = m_model.Find<ClipPlayer>()?["Chain"];
        m_particleEngine = m_model.Search("Exhaust");
    }

    /// <summary>Makes the kind's own effects. They are no part of the skin, so no flash or fade changes them.</summary>
    protected virtual void ExAddEffect()
    {
    }

    /// <summary>Registers the kind's sounds. A kind with a lasting sound adds its speaker here.</summary>
    protected virtual void LoadSound() => SoundMgr.AddTankClips(m_iTankType, m_bWakeupPower);

    /// <summary>Called when the tank has its seat and layer, for kinds whose particles do damage.</summary>
    protected virtual void SetParticleCollider()
    {
    }

    /// <summary>A piece that the model must have.</summary>
    protected Node Piece(string name) => m_model.Search(name) ?? throw new InvalidOperationException($"{m_model} has no \"{name}\".");

    private bool TakeIdentity()
    {
        m_bOnline = Network.Room is not null;
        if (!m_bOnline)
        {
            TakeRecord(TankInfo.current.tank[m_iTankType]);
            m_strName = m_bAI ? OfflineName : Device.Store.Get(DataClient.PlayerNameKey, OfflineName);
            return true;
        }

        if (TankSpawn.Read(SpawnData) is not { } spawn || spawn.Tank.iIndex != m_iTankType || !MayTakeSeat(spawn))
            return false;
        m_iIndex = spawn.Seat;
        m_iActorNumber = spawn.Actor;
        m_strName = spawn.Name;
        m_bAI = spawn.IsComputer;
        TakeRecord(spawn.Tank);
        if (!m_bAI)
            GreetPlayer(spawn);
        EnterRoster(spawn);
        return true;
    }

    /// <summary>Nobody takes a seat that is taken or another player's name; only the room, and so the master, spawns computers.</summary>
    private bool MayTakeSeat(TankSpawn spawn) =>
        (GameMgr.tank[spawn.Seat] ?? this) == this && (Net.Creator is not { } creator || creator.Actor == spawn.Actor);

    private void TakeRecord(Tag_TankInfo record)
    {
        m_TankInfo = record;
        m_iTankType = record.iIndex;
        m_iLevel = record.iLevel;
        m_bWakeupPower = record.bWakeup;
    }

    private void GreetPlayer(TankSpawn spawn)
    {
        m_iRanking = Net.Creator?.Get(PlayerProperties.Ranking, 0) ?? 0;
        RecentPlayer.current.AddPlayer(spawn.UserId, spawn.TopMedal, spawn.Name, spawn.Region, spawn.Device);
        if (IsTopRanker && !IsLocalSeat)
            GameMgr.Instance.SetRanker();
    }

    private void EnterRoster(TankSpawn spawn)
    {
        ref var entry = ref TANKPLAYER.tank[m_iIndex];
        entry.iIndex = m_iIndex;
        entry.name = m_strName;
        entry.iTankType = m_iTankType;
        entry.iLevel = m_iLevel;
        entry.idx = spawn.UserId;
        entry.region = spawn.Region;
        entry.iDevice = spawn.Device;
        entry.iRanking = m_iRanking;
        entry.bLeft = GameMode.IsLeftSeat(GameMgr.Mode, m_iIndex);
    }

    private void TakeSide()
    {
        m_bLeft = GameMode.IsLeftSeat(GameMgr.Mode, m_iIndex);
        Node.Rotation = SideRotation;
    }

    private void BuildModel()
    {
        m_model = Catalog.Instantiate($"prefab/tankmesh_{m_iTankType + 1}", Node);
        SetSkillEffect();
        SettingComponent();
        CheckHideWheel();
        m_HeadRotate = Head.LocalRotation;
        m_TurretRotate = Turret.Rotation;
        m_WheelRotate = Node.Rotation;
    }

    /// <summary>Hides the wheels on the side that is turned away from the camera.</summary>
    private void CheckHideWheel()
    {
        // The speed tank turns its hull about in the turbo, and so shows both sides.
        if (m_iTankType == TankKind.Speed)
            return;
        var half = m_wheelMesh.Length / 2;
        foreach (var wheel in m_bLeft ? m_wheelMesh[half..] : m_wheelMesh[..half])
            wheel.SetActive(false);
    }

    /// <summary>The powers with which every life begins.</summary>
    private void ResetStats()
    {
        m_fHealth = m_fMaxHealth = m_fTankenergy = m_TankInfo.iHealth;
        m_fTankPower = m_TankInfo.fDamage;
        m_fTankSkillPower = m_TankInfo.fSkillDamge;
        m_fPower = m_TankInfo.fFireDistance;
        m_fSpeed = POWERSPEED;
        MaxSpeed = m_TankInfo.iSpeed;
        m_Ex_Speed = m_Ex_MaxSpeed = 0f;
        m_iGemCount = 0;
    }

    private void SetLayer()
    {
        Node.SetTreeLayer(TankLayer);
        m_iLayerMask = SolidLayers & ~Layers.Mask(TankLayer);
    }

    private void MakeBar()
    {
        m_Energy = Catalog.Instantiate("prefab/Tank_EnergyInfo", Node.Position).Get<TankEnergyInfo>();
        var isMate = m_bOnline && Seats.AreMates(GameMgr.Mode, m_iIndex, GameMgr.m_iMyIndex);
        m_Energy.InitEnergy(m_iTankType == TankKind.Jump ? Turret : Head, m_fMaxHealth, IsPlayers, isMate, m_strName);
        m_Energy.SetReloadTime(m_TankInfo.fReloadSpeed);
        m_Energy.ShowWakeup(m_bWakeupPower);
        if (IsTopRanker)
            m_Energy.ShowRanker();
    }

    private void SeatDriver()
    {
        m_TankAI.Enabled = m_bAI;
        if (m_bAI)
        {
            m_TankAI.SetFillTime(m_TankInfo.fSkillSpeed);
            if (IsMine)
            {
                m_TankAI.StartAI(TankAI.StartDelaySeconds);
                m_TankAI.SkillStartTime();
            }
        }
        else if (IsLocalSeat)
        {
            m_joystick = GameMgr.Instance.m_RightJoyStick;
            Skill.Instance.SetFillTime(m_TankInfo.fSkillSpeed);
        }
    }
}
