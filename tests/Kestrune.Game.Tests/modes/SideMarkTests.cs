using Kestrune.Content;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public sealed class SideMarkTests
{
    [Fact]
    public void EachSideIsToldToDefendItsOwnCampAndToAttackTheOtherAndSeesItsOwnCampInItsMatesBlue()
    {
        using var battle = Furnished(GameMode.Defence, AddCamps, new(2, -20f), new(3, 20f));
        battle.Everywhere(() =>
        {
            var isLeft = GameMgr.MyTank!.m_bLeft;
            Assert.Equal(isLeft, Shown("BATTLE_DEFEND").Position.X < 0f);
            Assert.Equal(isLeft, Shown("BATTLE_ATTACK").Position.X > 0f);
            var (own, other) = isLeft ? (0, 1) : (1, 0);
            Assert.Same(GameMgr.Instance.m_DefenceSlider[own], Shown("team tab").FindAbove<DefenceEnergy>());
            Assert.Equal(Theme.Blue, FillOf(GameMgr.Instance.m_DefenceSlider[own]));
            Assert.Equal(Theme.Red, FillOf(GameMgr.Instance.m_DefenceSlider[other]));
        });
    }

    private static void AddCamps(Node arena)
    {
        arena.AddBaseCamp(-60f, GroundY, isLeft: true);
        arena.AddBaseCamp(60f, GroundY, isLeft: false);
    }

    private static Color FillOf(DefenceEnergy bar) => bar.m_slider.Fill!.Node.Get<Image>().Color;

    private static Node Shown(string name) => Assert.Single(Stage.FindAll<Image>(), card => card.Node.Name == name).Node;
}
