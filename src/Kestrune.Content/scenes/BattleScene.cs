namespace Kestrune.Content;

/// <summary>The battle scene: services, camera, HUD and manager. Arenas and tanks come later, with the room's start message.</summary>
internal static class BattleScene
{
    // From here the battle plane shows 60 by 34 units, and the ground is seen a little from above.
    private const float FieldOfView = 30f;
    private const float CameraDistance = 63f;
    private const float CameraPitch = 6f;
    private const float CameraFar = 600f;
    private const float CameraStartHeight = 12.5f;

    public static void Populate(Node scene)
    {
        SetLayerPairs();
        scene.AddChild("SoundMgr").Add(new SoundMgr());
        scene.AddChild("EffectMgr").Add(new EffectMgr());
        scene.AddChild("BarStack").Add(new BarStack());

        // The manager comes before the HUD, which it switches off in the tutorial before any of that is created.
        var manager = scene.AddChild("GameMgr");
        var hud = new BattleHud(scene);
        var controls = new BattleControls(scene, hud.Canvas);
        AddCamera(scene, hud.Cover);
        Clocks.AddTo(scene, hud.Canvas);
        BattleHints.AddOffScreenMarks(hud.Canvas);
        ModeHud.AddBallArrow(hud.Canvas);
        ModeHud.AddDropHint(hud.Canvas);

        manager.Add(new GameMgr
        {
            m_CanvasMain = hud.Canvas,
            m_blink = hud.Flash,
            m_txtGoal = hud.SideCounts,
            m_txtRemainTank = hud.TanksLeft,
            m_txtGoalText = hud.Banner,
            m_txtGoalName = hud.BannerName,
            m_imgRanker = hud.RankerCrest,
            m_txtRespawnTime = hud.RespawnCount,
            m_notice = BattleHints.AddNotice(hud.Canvas),
            m_hurtGlow = BattleHints.AddHurtGlow(hud.Flash.Node.Parent!),
            m_txtNetwork = hud.NetworkNotice,
            m_Wifi = hud.BadConnection,
            m_btnExit = controls.Leave,
            m_btnJump = controls.Jump,
            m_btnSkill = controls.Skill,
            m_joystick = controls.Sticks.Drive.Node,
            m_RightJoyStick = controls.Sticks.Aim,
            m_ArrowLine = controls.AimLine,
            m_DefenceSlider = ModeHud.AddCampBars(hud.Canvas),
            m_result = GameOverBanner.AddTo(scene),
        });
        WaitScreen.AddTo(scene, scene.AddChild("Launcher").Add(new NetObject()).Node.Add(new LauncherBoxing()), controls.Pass);
    }

    private static void AddCamera(Node scene, Node cover)
    {
        var follow = scene.AddChild("FollowCamera", new Vector3(0f, CameraStartHeight, GameMgr.PlaneZ));
        var shake = follow.AddChild("CameraShaking");
        shake.Add(new CameraShaking());

        var pitch = Quaternion.FromEuler(CameraPitch, 0f, 0f);
        var eye = shake.AddChild("Main Camera", pitch * Vector3.Back * CameraDistance);
        (eye.LocalRotation, eye.Tag) = (pitch, Tags.MainCamera);
        var camera = eye.Add(new Camera { FieldOfView = FieldOfView, Near = 5f, Far = CameraFar });
        camera.LayerMask = Layers.AllBut(Layers.Sticks);
        follow.Add(new FollowCamera { m_Camera = camera, m_Black = cover });
    }

    /// <summary>
    /// A shell bursts on whatever it touches, so it must not touch its own side, nor what tanks merely drive through. Tanks fall
    /// through the rings of the hoops.
    /// </summary>
    private static void SetLayerPairs()
    {
        for (var seat = 0; seat < Global.MAX_PLAYER; seat++)
        {
            var (tanks, shells) = (Layers.TankOfSeat(seat), Layers.MissileOfSeat(seat));
            Separate(shells, tanks, shells, Layers.Bush, Layers.Gem, Layers.ObjectWithTank);
            Separate(shells, Layers.Effect, Layers.FrontEffect, Layers.Waste);
            Separate(tanks, Layers.Gem, Layers.Effect, Layers.FrontEffect, Layers.Waste, Layers.Ring);
        }

        Separate(Layers.Ball, Layers.Waste, Layers.Gem, Layers.Effect, Layers.FrontEffect);
        Separate(Layers.Gem, Layers.Gem, Layers.Bush, Layers.ObjectWithTank);
        Separate(Layers.Waste, Layers.Waste, Layers.Bush, Layers.Gem, Layers.ObjectWithTank);
    }

    private static void Separate(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
            Physics.SetLayersMeet(layer, other, false);
    }
}
