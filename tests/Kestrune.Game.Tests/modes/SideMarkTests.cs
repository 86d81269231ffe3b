/*
 * Checks the signs and bars that tell a player which goal is whose. One test compares what a left
 * and a right player are shown in the same defence battle. The other moves the camera to both ends
 * of every arena of a mode and measures how much of each sign part lies on the screen. SignParts
 * gathers the parts and AssertWholeOrUnseen judges each of them.
 */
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
            // For the right player both comparisons turn round: the sign to defend must not be at
            // a negative x, nor the one to attack at a positive one.
            Assert.Equal(isLeft, Shown("BATTLE_DEFEND").Position.X < 0f);
            Assert.Equal(isLeft, Shown("BATTLE_ATTACK").Position.X > 0f);
            // Index 0 is the left camp's bar and index 1 the right one's, on both clients; what
            // changes with the player is which of them is blue.
            var (own, other) = isLeft ? (0, 1) : (1, 0);
            Assert.Same(GameMgr.Instance.m_DefenceSlider[own], Shown("team tab").FindAbove<DefenceEnergy>());
            Assert.Equal(Theme.Blue, FillOf(GameMgr.Instance.m_DefenceSlider[own]));
            Assert.Equal(Theme.Red, FillOf(GameMgr.Instance.m_DefenceSlider[other]));
        });
    }

    /// <summary>Camps and hoops stand near the ends. Where the camera stops, a sign is all in view or not at all.</summary>
    [Theory]
    [InlineData(GameMode.Ball)]
    [InlineData(GameMode.Capture)]
    [InlineData(GameMode.Defence)]
    public void NoSignIsCutByTheEdgeOfTheViewAtEitherEndOfAnArena(int mode)
    {
        foreach (var number in BattleSetup.ArenasOf(mode))
        {
            using var party = new Party();
            var player = new Battle(party, new BattleSetup(mode) { Arena = number }, isPiloted: false).Players[0];
            player.Do(() =>
            {
                Stage.FindAll<TankAI>().ForEach(driver => driver.DisCon());
                Stage.FindAll<BaseCamp>().ForEach(camp => camp.Enabled = false);
            });
            foreach (var end in (int[])[0, 1])
            {
                CameraEnds.Visit(player, end);
                player.Do(() =>
                {
                    var parts = SignParts().ToList();
                    // Without this, an arena in which no sign is found would pass, because a check
                    // of all items in an empty list succeeds.
                    Assert.NotEmpty(parts);
                    Assert.All(parts, part => AssertWholeOrUnseen(number, end, part));
                });
            }
        }
    }

    private static IEnumerable<UiRect> SignParts() => Stage.FindAll<Canvas>()
        .Where(canvas => canvas.Node.Name == "goal sign")
        .SelectMany(canvas => canvas.Node.FindAllBelow<UiRect>(includeOff: true))
        .Where(part => part.Size is { X: > 0f, Y: > 0f });

    private static void AssertWholeOrUnseen(int number, int end, UiRect part)
    {
        var area = part.AreaSeenBy(Camera.Main);
        var seen = area.Intersect(new Rect(Vector2.Zero, Screen.Size)).Size;
        // The share of the part's area that is on the screen. A part of 200 by 100 with 150 by 100
        // in view gives 0.75 and fails; the margin of a thousandth at both ends absorbs rounding.
        var share = seen.X * seen.Y / (area.Width * area.Height);
        Assert.True(share is < 0.001f or > 0.999f, $"Arena {number} shows {share:P0} of a sign's {part.Node.Name} at its end {end}: {area}.");
    }

    private static void AddCamps(Node arena)
    {
        arena.AddBaseCamp(-60f, GroundY, isLeft: true);
        arena.AddBaseCamp(60f, GroundY, isLeft: false);
    }

    private static Color FillOf(DefenceEnergy bar) => bar.m_slider.Fill!.Node.Get<Image>().Color;

    /// <summary>
    /// Fails unless exactly one image bears the name, so it also proves that the sign is not shown
    /// twice.
    /// </summary>
    private static Node Shown(string name) => Assert.Single(Stage.FindAll<Image>(), card => card.Node.Name == name).Node;
}
