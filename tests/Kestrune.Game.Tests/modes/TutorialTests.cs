namespace Kestrune.Game.Tests;

public class TutorialTests
{
    private static TutorialStep Step => Tutorial.Instance!.m_iTutorialIndex;

    [Fact]
    public void EachLessonEndsWithWhatItAsksForAndALateSkipWinsTheDuel() => Sandbox.Run(() =>
    {
        GameInfo.current.m_bTutorial = true;
        Scenes.Load(SceneIndex.Battle);
        Frames.Seconds(3f);
        DriveUntil(TutorialStep.Fire);

        // Even a pupil who overruns the mark cannot reach the crate with the farthest shot, and so skip the skill's and the jump's lessons.
        InputFeed.SetKey(Key.D, true);
        Frames.Seconds(1f);
        InputFeed.SetKey(Key.D, false);
        var pupil = GameMgr.MyTank!;
        Gunnery.Launch(0, isSkill: false, pupil.Node.Position + Vector3.Up * 2.5f, new Vector2(1f, 1f) * (pupil.m_fPower / MathF.Sqrt(2f)));
        Frames.Seconds(4f);
        Assert.Equal(TutorialStep.Fire, Step);

        // A pupil who never repeats a shot is let off at the fourth try, and a plain shot is no skill shot.
        TutorialStep[] afterShots = [.. Enumerable.Repeat(TutorialStep.FireAgain, 4), TutorialStep.Skill, TutorialStep.Skill];
        Assert.Equal(afterShots, Array.ConvertAll(afterShots, _ => Shoot(new(15f, 60f))));
        Press(Key.E);
        Assert.Equal(TutorialStep.Jump, Shoot(Vector2.Zero));
        Press(Key.Space);
        Assert.Equal(TutorialStep.Crate, Step);

        // The crate is out of view, so a sign points to it.
        Assert.Equal("right", Assert.Single(Utility.FindTransformName("signpost")!.Children, sign => sign.IsActive).Name);

        var crate = Stage.Find<BoxItemMgr>()!.Node.Position;
        Gunnery.Launch(0, isSkill: false, crate + Vector3.Up * 5f, new(0f, -10f));
        Frames.Until(() => Step == TutorialStep.Gem, 2f);
        DriveUntil(TutorialStep.Bush);
        DriveUntil(TutorialStep.Fight);
        Assert.True(Gunnery.Lost(0) > 0f);

        var skip = Tutorial.Instance!.m_btnExit;
        Frames.Until(() => skip.IsActive);
        InputFeed.Click(skip.Rect!.ScreenArea.Center);
        Frames.Until(() => GameMgr.Instance.m_bGameOver, 2f);
        Assert.Equal(Referee.Won, Global.iWin);
    });

    private static void DriveUntil(TutorialStep step)
    {
        InputFeed.SetKey(Key.D, true);
        Frames.Until(() => Step == step);
        InputFeed.SetKey(Key.D, false);
    }

    private static void Press(Key key)
    {
        InputFeed.Tap(key);
        Frames.Seconds(0.2f);
    }

    private static TutorialStep Shoot(Vector2 drag)
    {
        var from = new Vector2(1400f, 500f);
        InputFeed.MovePointer(from);
        InputFeed.SetButton(true);
        InputFeed.MovePointer(from + drag);
        InputFeed.SetButton(false);
        Frames.Seconds(2f);
        return Step;
    }
}
