using Kestrune.Content;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public sealed class SideMarkTests
{
    [Fact]
    public void EachSideIsToldToDefendItsOwnCampAndToAttackTheOther()
    {
        using var battle = Furnished(GameMode.Defence, AddCamps, new(2, -20f), new(3, 20f));
        battle.Everywhere(() =>
        {
            var isLeft = GameMgr.MyTank!.m_bLeft;
            Assert.Equal(isLeft, Shown("BATTLE_DEFEND").Position.X < 0f);
            Assert.Equal(isLeft, Shown("BATTLE_ATTACK").Position.X > 0f);
            Assert.Same(GameMgr.Instance.m_DefenceSlider[isLeft ? 0 : 1], Shown("team tab").FindAbove<DefenceEnergy>());
        });
    }

    private static void AddCamps(Node arena)
    {
        arena.AddBaseCamp(-60f, GroundY, isLeft: true);
        arena.AddBaseCamp(60f, GroundY, isLeft: false);
    }

    private static Node Shown(string name) => Assert.Single(Stage.FindAll<Image>(), card => card.Node.Name == name).Node;
}
