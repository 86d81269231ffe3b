/*
 * Drives the guest's two sticks by feeding it pointer and key input. Hold presses, drags and keeps
 * the button down for a moment, and Release lets go and waits for the result, so each Hold needs
 * its Release before the next. A drag that begins in the right half aims and fires; one that
 * begins in the left half drives or jumps. A drag of 240 pixels moves the aim by 1.
 */
using static Kestrune.Game.Tests.Skirmish;

namespace Kestrune.Game.Tests;

public class StickTests
{
    private const int Guest = 1;

    private static readonly Vector2 rightHalf = new(1400f, 600f);
    private static readonly Vector2 leftHalf = new(500f, 600f);

    private static Vector2 Aim => GameMgr.Instance.m_RightJoyStick.direction.XY;

    [Fact]
    public void AKeyHeldSinceBeforeTheStartDrivesWhileTheMouseAims()
    {
        using var battle = new Skirmish(GameMode.Duel, new(0, -60f), new(3, 20f));
        battle[Guest].Do(() => InputFeed.SetKey(Key.A, true));
        battle.Seconds(2f);

        // The drag ends in the driving stick's half, and still belongs to the aim.
        Hold(battle, new(1000f, 600f), new(-180f, 120f));
        battle.Seconds(1.5f);
        // -180 / 240 = -0.75 and 120 / 240 = 0.5.
        battle[Guest].Do(() => Assert.True(Vector2.Distance(Aim, new(-0.75f, 0.5f)) < 0.001f));
        battle.Everywhere(() => Assert.InRange(Seat(3).Node.Position.X, 5f, 16f));

        battle[Guest].Do(() => InputFeed.SetKey(Key.A, false));
        Release(battle);
        battle.Everywhere(() => Assert.Single(Gunnery.Shells));
        // The drag went upward and ended in the left half, so a tank in the air would mean that it
        // had been taken for a jump.
        battle[Guest].Do(() => Assert.Equal((0, false), (Seat(3).m_iDirect, Seat(3).m_bAir)));
    }

    [Fact]
    public void EachDragGoesOnFromTheLastAimAndOnlyOneOutsideTheDeadZoneFires()
    {
        using var battle = Started(GameMode.Duel, new(0, -60f), new(3, 20f));
        (string What, Vector2 Drag, bool IsLocked, Vector2 Aim, bool Fires)[] drags =
        [
            ("too short", new(-36f, 36f), false, new(-0.15f, 0.15f), false),
            ("a little further", new(0f, 24f), false, new(-0.15f, 0.25f), true),
            ("a click repeats the shot", Vector2.Zero, false, new(-0.15f, 0.25f), true),
            ("a skill holds the turret", new(100f, 100f), true, new(-0.15f, 0.25f), false),
            ("beyond full power", new(36f, 400f), false, new(0f, 1f), true),
            ("back to the middle", new(0f, -240f), false, Vector2.Zero, false),
        ];
        foreach (var (what, drag, isLocked, aim, fires) in drags)
        {
            // The fire flag is cleared before each drag, or a shot from an earlier row would count
            // for this one.
            battle[Guest].Do(() => (GameMgr.Instance.m_bFixedRotation, Global.bFire) = (isLocked, false));
            battle[Guest].Do(() => Seat(3).m_Energy.ResetEnergy());
            Hold(battle, rightHalf, drag);
            Release(battle);
            battle[Guest].Do(() => Assert.True(Vector2.Distance(Aim, aim) < 0.001f && Global.bFire == fires, $"{what}: {Aim}"));
        }
    }

    [Fact]
    public void APressOnAButtonIsLeftToItAndAnUpwardFlickJumps()
    {
        using var battle = Started(GameMode.Duel, new(0, -60f), new(3, 20f));
        Hold(battle, battle[Guest].Ask(() => GameMgr.Instance.m_btnJump.Rect!.ScreenArea.Center), new(-200f, 200f));
        Release(battle);
        battle[Guest].Do(() => Assert.Equal(Vector2.Zero, Aim));

        // The same 80 pixels upward as below, but held for 0.2 seconds before the release, which
        // makes it no flick.
        Hold(battle, leftHalf, new(0f, 80f));
        Release(battle);
        battle[Guest].Do(() => Assert.Equal(GroundY, Seat(3).Node.Position.Y, 0.2f));

        Hold(battle, leftHalf, Vector2.Zero);
        // The finger has rested, and the whole movement comes just before the release.
        battle[Guest].Do(() => InputFeed.MovePointer(leftHalf + new Vector2(0f, 80f)));
        Release(battle);
        battle[Guest].Do(() => Assert.True(Seat(3).Node.Position.Y > GroundY + 3f));
    }

    private static void Hold(Skirmish battle, Vector2 from, Vector2 by)
    {
        battle[Guest].Do(() =>
        {
            InputFeed.MovePointer(from);
            InputFeed.SetButton(true);
            InputFeed.MovePointer(from + by);
        });
        battle.Seconds(0.2f);
    }

    private static void Release(Skirmish battle)
    {
        battle[Guest].Do(() => InputFeed.SetButton(false));
        battle.Seconds(0.5f);
    }
}
