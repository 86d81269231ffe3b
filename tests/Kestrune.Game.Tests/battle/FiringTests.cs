/*
 * Follows shots from the aim line to the damage, and a skill from its arming to its shell, in
 * duels. Shots fired by hand get a joystick direction or a velocity first, then enough simulated
 * seconds for the shell to fly and the news to cross the network. One test does without a Skirmish
 * and its room: it loads the scene in a single Sandbox and steps the frames itself.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class FiringTests
{
    [Fact]
    public void AGuestsShellComesDownWhereItsAimLineEnds()
    {
        using var battle = Started(GameMode.Duel, new(0, -60f), new(3, 20f));
        battle[1].Do(() => GameMgr.Instance.m_RightJoyStick.direction = new Vector3(-0.6f, 0.7f, 0f));
        battle.Seconds(0.5f);
        var landing = battle[1].Ask(() => GameMgr.Instance.m_ArrowLine.lineRenderer.Points[^1]);
        Assert.Equal(GroundY, landing.Y, 0.1f);

        // The master owns seat 0, so it is the one to move that tank to the landing point. The
        // shell's flight leaves time for the new position to reach the guest.
        battle[0].Do(() => Seat(0).Node.Position = landing);
        battle[1].Do(() =>
        {
            Assert.True(Seat(3).Fire());
            // A second shot straight after the first is refused, and so is one for a seat that
            // another client owns.
            Assert.False(Seat(3).Fire());
            Assert.False(Seat(0).Fire());
        });
        battle.Seconds(3.5f);

        battle.Everywhere(() => Assert.Equal(Seat(3).m_fTankPower, Seat(0).m_fMaxHealth - Seat(0).m_fHealth));
        Assert.Equal((false, true), (battle[0].Ask(() => Global.bFire), battle[1].Ask(() => Global.bFire)));
    }

    [Fact]
    public void AnArmedSkillShowsEverywhereUntilItIsCancelledOrFired()
    {
        using var battle = Started(GameMode.Duel, new(0, -60f), new(3, 20f));
        // Acts on the guest alone, then waits 0.6 s, several times the network's delay of 0.075 s,
        // before it compares the flag on both clients.
        void Expect(bool armed, Action onGuest)
        {
            battle[1].Do(onGuest);
            battle.Seconds(0.6f);
            battle.Everywhere(() => Assert.Equal(armed, Seat(3).m_bSkillAvailable));
        }

        // A full store of energy does not arm the skill by itself; that takes the click.
        Expect(false, () => Skill.Instance.FillSkillEnergy(1f));
        Expect(true, () => Skill.Instance.ClickSkill());
        Expect(false, () => Seat(3).CancelFire());
        Expect(true, () => Skill.Instance.ClickSkill());
        Expect(false, () =>
        {
            // The steep shot keeps the shell in the air for the 0.6 s that Expect waits, so that
            // the last check still finds it on both clients.
            Seat(3).m_Velocity = new Vector3(-5f, 25f, 0f);
            Seat(3).Fire();
        });

        battle.Everywhere(() => Assert.True(Stage.Find<Missile>()!.m_bSkill));
    }

    [Fact]
    public void WithoutARoomPlacedTanksFightAtOnce() => Sandbox.Run(() =>
    {
        LoadScene(GameMode.Duel);
        foreach (var seat in new[] { 0, 1 })
        {
            var node = Catalog.Template("prefab/tank1").Build();
            node.LocalPosition = new Vector3(10f * seat, GroundY, GameMgr.PlaneZ);
            (node.Get<Tank>().m_iIndex, node.Get<Tank>().m_bAI) = (seat, seat == 1);
            Stage.Add(node);
        }

        GameMgr.Instance.m_RightJoyStick.direction = Vector3.Right;
        Frames.Seconds(0.2f);
        // With health equal to the damage of one shot, a single hit ends the duel.
        Seat(1).m_fHealth = Seat(0).tankinfo.fDamage;
        Assert.True(GameMgr.Instance.m_bStartGame && Seat(0).Fire());
        Frames.Seconds(0.8f);

        Assert.Equal((true, Referee.Won, false), (GameMgr.Instance.m_bGameOver, Global.iWin, Global.bFire));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void AComputerFindsAndDestroysATankThatStandsStill(int medals)
    {
        using var battle = new Skirmish(GameMode.Duel, new Entrant(0, -30f));
        battle[0].Do(() => MyInfo.current.Info.iTotalMedalCount = medals);
        // The computer joins only after the medal count is set, so the count is in place from its
        // first frame.
        battle.Add(new Entrant(3, 30f, IsComputer: true));

        battle.Until(() => GameMgr.Instance.m_bGameOver, seconds: 90f);

        battle[0].Do(() => Assert.Equal((Referee.Lost, 3), (Global.iWin, TANKPLAYER.tank[0].iKillerIndex)));
    }
}
