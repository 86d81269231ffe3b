/*
 * Plays the capture mode in two joined games and checks who holds the point, what each side is
 * told, and when holding it wins. Tanks are moved onto or off the capture object, time is let
 * pass, and the state is compared in both games. One arena has a stand that lifts the tank on it,
 * and the other a button that is taken by staying on it.
 */
using Kestrune.Content;
using static Kestrune.Game.Tests.Gunnery;
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class CaptureTests
{
    private static Elevator Point => Stage.Find<Elevator>()!;

    /// <summary>
    /// Compares with the translated text, so the check does not depend on the language in use. It
    /// must run inside a game, as each one shows its own notice.
    /// </summary>
    private static void AssertNotice(string key) => Assert.Equal(LocalizationManager.GetValue(key), GameMgr.Instance.m_notice.m_txtCaption.Text);

    [Fact]
    public void ThePointIsTakenTakenBackAndHeldToTheEndAndEachSideIsToldWhoseItIs()
    {
        // Both seats start away from the stand at x = 17, so nothing is taken until a test step
        // moves a tank onto it.
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(17f, GroundY), new(0, -20f), new(3, 40f));
        battle[0].Do(() => Seat(0).Node.Position = Above(17f, 0.5f));
        battle.Seconds(CaptureStand.RiseSeconds + 0.7f);
        battle.Everywhere(() =>
        {
            Assert.Equal((true, 0, true), (Point.m_bCapture, Point.m_iCapture, Point.m_bLeft));
            Assert.Equal(GroundY + CaptureStand.LiftHeight, Seat(0).Node.Position.Y, tolerance: 0.5f);
        });
        battle[0].Do(() => AssertNotice("NOTICE_POINT_OURS"));
        battle[1].Do(() => AssertNotice("NOTICE_POINT_THEIRS"));

        // The stand stays down under the side that holds it.
        battle.Seconds(5f);
        // The holder is still standing on it, so back at ground height he shows that the lift has
        // gone down and has not risen again.
        battle.Everywhere(() => Assert.Equal(GroundY, Seat(0).Node.Position.Y, tolerance: 0.5f));

        // Seat 0 leaves half a second before seat 3 arrives, so the two are not on the stand
        // together.
        battle[0].Do(() => Seat(0).Node.Position = Above(-20f, 0.5f));
        battle.Seconds(0.5f);
        battle[1].Do(() => Seat(3).Node.Position = Above(19f, 0.5f));
        battle.Seconds(CaptureStand.RiseSeconds + 1f);
        battle.Everywhere(() => Assert.Equal((3, false), (Point.m_iCapture, Point.m_bLeft)));

        // The side has held the point for about 39 seconds here and the battle is still open.
        // After 2.5 more it is won, so the limit lies in between.
        battle.Seconds(38f);
        battle.Everywhere(() => Assert.False(GameMgr.Instance.m_bGameOver));
        battle.Seconds(2.5f);
        Assert.Equal((-1, 1), (battle[0].Ask(() => Global.iWin), battle[1].Ask(() => Global.iWin)));
    }

    [Fact]
    public void NeitherLeavingEarlyNorAForgedCallCaptures()
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddCaptureStand(0f, GroundY), new(0, -20f), new(3, 0f));
        battle[1].Do(() =>
        {
            // Seat 3 starts on the stand and is taken off at once, before the lift has run its
            // course. His claim to have completed the capture is sent right after.
            Seat(3).Node.Position = Above(20f, 0.5f);
            Forgery.Send(Point, "CaptureCompletedMulti", 3, false);
        });
        battle[0].Do(() => Forgery.Send(Point, "CaptureCompletedMulti", -1, true));
        // Seven seconds leave time for a capture that was wrongly under way to finish. The stand
        // must not have moved either.
        battle.Seconds(7f);
        battle.Everywhere(() => Assert.Equal((false, GroundY), (Point.m_bCapture, Point.m_Stand.Position.Y)));
    }

    /// <summary>
    /// The two stays lie on either side of the five seconds: 4.5 must leave the button untaken and
    /// 5.6 must take it.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.6f, true)]
    public void TheFlagButtonCapturesAfterFiveSeconds(float stay, bool captures)
    {
        using var battle = Furnished(GameMode.Capture, arena => arena.AddFlagButton(30f), new(0, -20f), new(3, 40f));
        battle[1].Do(() => Seat(3).Node.Position = Above(30f, 0f));
        battle.Seconds(stay);
        // Leaving ends the stay, so the later wait adds nothing to it and only lets the result
        // show.
        battle[1].Do(() => Seat(3).Node.Position = Above(40f, 0f));
        battle.Seconds(1.5f);
        battle[1].Do(() =>
        {
            var button = Stage.Find<LandButton>()!;
            // The cube must be red exactly when the button is captured, so both halves are
            // compared with the same expected value.
            Assert.Equal((captures, captures), (button.m_bCapture, button.m_dron.m_renderCube.Material.Color == Color.Red.WithAlpha(0.7f)));
        });
    }
}
