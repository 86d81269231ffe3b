/*
 * Lists the prototypes and opens one of them as a scene. Program finds an entry by name and calls
 * Open, which registers a scene under a fixed number and asks for it to be loaded; the entry's
 * Populate then fills the scene's root.
 */
namespace Kestrune.Prototypes;

/// <summary>A small scene that tries something out, away from the game and its records.</summary>
public sealed record Prototype(string Name, string Subject, string Controls, Action<Node> Populate, bool IsNetworked = false)
{
    /// <summary>
    /// All prototypes share this number, which suffices because the program opens one in each run.
    /// </summary>
    private const int SceneNumber = 100;

    /// <summary>
    /// Names must differ, since Find takes the first match. The true in the first entry makes
    /// Program look for a hub or host one.
    /// </summary>
    public static IReadOnlyList<Prototype> All { get; } =
    [
        new("players", "Two networked players: open it in two windows", "Left, Right: move     0: fire", PlayersScene.Populate, true),
        new("throw", "A throw and its markers", "Arrows, or click and then drag the stick: aim     0: throw", TrajectoryScenes.Throw),
        new("lob", "Throws at a target", "0: over a given apex     Space: at a given angle", TrajectoryScenes.Lob),
        new("preview", "A path found by stepping the physics", "Left, Right: move     Up, Down: power", TrajectoryScenes.Preview),
        new("ahead", "Physics at six times its pace", "Space: drop the balls", TrajectoryScenes.Ahead),
        new("rocket", "Five units in every frame", "Space: launch", TrajectoryScenes.Rocket),
        new("bar", "The simpler health bar", "Q: hit the left tank     E: the right     Space: spend ammo     0: heal", BarScene.Populate),
        new("widgets", "Widgets that no screen uses", "Click them     Space: show the star", SpareScenes.Widgets),
        new("ranking", "The ranking screen's first form", "Space: show the next table", FirstRankingScene.Populate),
        new("props", "Props that no arena uses", "Q, E: a long and a short crackle     Space: set the layers", SpareScenes.Props),
    ];

    /// <summary>
    /// The match is exact, so "Bar" finds nothing and Program prints its usage.
    /// </summary>
    public static Prototype? Find(string name) => All.FirstOrDefault(prototype => prototype.Name == name);

    /// <summary>Has the scene loaded at the end of the next frame.</summary>
    public void Open()
    {
        TestModels.Register();
        Scenes.Add(SceneNumber, new Scene(scene =>
        {
            // Every prototype gets its placard and the Escape key here, so Populate need add
            // neither.
            Placard.AddTo(scene, Subject, Controls);
            scene.AddChild("quit").Add(EachFrame.On(Key.Escape, Device.Quit));
            Populate(scene);
        }));
        Scenes.Load(SceneNumber);
    }
}
