/*
 * Takes one player from the title through the tutorial and a duel back to the hub, and calls sight
 * at each stop. Travel fixes the order of the stages, and each stage waits for the state it needs
 * before it acts. Whatever reads or steers the game runs inside the client through Do, Ask or
 * Until.
 */
namespace Kestrune.Harness;

/// <summary>A new player's first minutes, by mouse and keys alone: title, name, tutorial, results, a duel, results, hub.</summary>
/// <param name="sight">Told the name of each sight on the way, while it is on the screen.</param>
public sealed class Journey(SimulatedPlayer player, Action<string> sight)
{
    private const float LessonSeconds = 40f;
    private const float ResultsSeconds = 7f;

    /// <summary>How far short of the crate the pupil stops to shoot at it.</summary>
    private const float CrateRange = 20f;

    /// <summary>
    /// Set inside the client before the first lesson, since the lessons' actions steer through it.
    /// </summary>
    private static Pilot pilot = null!;

    /// <summary>
    /// The step last read from the game; only Learn moves it on.
    /// </summary>
    private TutorialStep lesson = TutorialStep.Drive;

    /// <summary>All that a restart must keep, in words.</summary>
    public static string Progress(SimulatedPlayer player) => player.Ask(() =>
    {
        // Equal strings before and after a restart mean that these values survived. Of the tanks,
        // only the standard one is compared.
        var (purse, tank) = (MyInfo.current.Info, TankInfo.current.tank[TankKind.Standard]);
        return $"{LoginInfo.current.idx} {LoginInfo.current.nickname}, tutorial {GameInfo.current.m_bTutorial}, {purse.iCoin} coins, "
            + $"{purse.iGem} gems, {purse.iKeys} keys, {purse.iTotalMedalCount} medals, tank {tank.iLevel}/{tank.iExp}/{tank.iMedalCount}";
    });

    public void Travel()
    {
        Pause(0.5f, "title");
        player.ReachHub();
        Pause(1f, "hub");
        GiveName();
        PlayTutorial();
        SeeResults("tutorial-results");
        FightDuel();
        SeeResults("duel-results");
        Pause(4f, "hub-again");
    }

    /// <summary>
    /// Throws when the stage has no such component, so a lesson may ask only for what is already
    /// there.
    /// </summary>
    private static Vector3 PlaceOf<T>() where T : Component => Stage.Find<T>()!.Node.Position;

    /// <summary>
    /// The test is "greater than", so it also holds when the game has skipped a step.
    /// </summary>
    private static Func<bool> Passing(TutorialStep step) => () => Tutorial.Instance!.m_iTutorialIndex > step;

    private void GiveName()
    {
        player.Press("Play");
        player.Press(() => Stage.Find<TextField>()?.Node);
        player.Type(player.Name);
        Pause(0.3f, "name");
        player.Press("OK");
    }

    private void PlayTutorial()
    {
        player.Until(() => Tutorial.Instance is not null);
        Pause(3f, "tutorial-Drive");
        player.Do(() => pilot = Pilot.TakeOver());

        // Each action stands beside the step it leads to: this one finishes Drive, by stopping
        // near a point 2 beyond the zone's position.
        Learn(TutorialStep.Fire, () => (pilot.HoldsFire, pilot.Destination) = (true, PlaceOf<Tutorial_Zone>().X + 2f));
        Learn(TutorialStep.Jump, () => (pilot.HoldsFire, pilot.Mark) = (false, GameMgr.MyTank!.Node.Position + Vector3.Left * 8f));
        Learn(TutorialStep.Crate, () => InputFeed.Tap(Key.Space));
        // With the crate at x = 50 the destination is 30, and the pilot shoots from there.
        Learn(TutorialStep.Gem, () => (pilot.Mark, pilot.Destination) = (PlaceOf<BoxItemMgr>(), PlaceOf<BoxItemMgr>().X - CrateRange));
        // The enemy's place is read once, so the destination does not follow it.
        Learn(TutorialStep.Fight, () => (pilot.HoldsFire, pilot.Destination) = (true, GameMgr.tank[1]!.Node.Position.X));
        // Clearing both targets sends the pilot back to the nearest enemy.
        Learn(TutorialStep.Won, () => (pilot.HoldsFire, pilot.Destination, pilot.Mark) = (false, null, null));
    }

    private void Learn(TutorialStep next, Action how)
    {
        player.Do(how);
        // The action runs once, but the loop may pass several steps. If the game is already at
        // next or beyond, nothing is waited for.
        while (lesson < next)
        {
            player.Until(Passing(lesson), LessonSeconds, $"the end of the tutorial's step {lesson}");
            lesson = player.Ask(() => Tutorial.Instance!.m_iTutorialIndex);
            Pause(0.4f, $"tutorial-{lesson}");
        }
    }

    private void FightDuel()
    {
        player.Press("Play");
        player.Until(() => Network.Room is not null);
        Pause(1f, "wait");
        player.Until(() => GameMgr.Instance.m_bStartGame);
        // The tutorial's pilot ended with its scene, so the duel needs a new one.
        player.Do(() => Pilot.TakeOver());
        Pause(6f, "duel");
        player.Until(() => GameMgr.Instance.m_bGameOver, seconds: 180f);
        Pause(2f, "duel-over");
    }

    private void SeeResults(string name)
    {
        player.Until(() => Scenes.Current == SceneIndex.Results);
        Pause(ResultsSeconds, name);
        player.Press("Home");
        // The next stage presses buttons of the hub, so it must be reached first.
        player.ReachHub();
    }

    private void Pause(float seconds, string name)
    {
        player.Party.Seconds(seconds);
        // Reported after the wait, when the screen has had time to settle.
        sight(name);
    }
}
