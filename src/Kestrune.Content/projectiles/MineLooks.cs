/*
 * Builds the two mine bodies, ordinary and skill, each with a separate lamp node that clips make
 * blink. Build puts the shell, the falling drops, the white glow and the lamp together; the
 * callers then add a ClipPlayer whose triggers come from Missile8. The lamp must be its own node,
 * since the blink scales it without the body.
 */
namespace Kestrune.Content;

/// <summary>The mines' bodies: a lamp that blinks out the count-down, and a glow in the colour of the side.</summary>
internal static class MineLooks
{
    private const float TickSeconds = 0.9f;

    public static Node Ordinary()
    {
        var (body, lamp) = Build(ShellShapes.Mine, lampHeight: 0.5f, glowSize: 3.4f);
        // The count-down sound sits at time 0 of the looping clip, so it falls on the lamp's
        // largest moment.
        var count = Blink("count", lamp, TickSeconds).At(0f, body.Add(new MineMesh()).SndMineCount);
        body.Add(new ClipPlayer(new Clip("fly"), count).On(Missile8.PlantedTrigger, "count"));
        return body;
    }

    /// <summary>A friend's winks to be noticed; an enemy's only seldom.</summary>
    public static Node Skill()
    {
        // The dome is 0.85 high, so 0.92 sets the lamp on its top.
        var (body, lamp) = Build(ShellShapes.HornedMine, lampHeight: 0.92f, glowSize: 4.2f);
        // The flagged rule stands before the plain one, which is left for the other side: a wink
        // every 1 second against one every 2.5.
        body.Add(new ClipPlayer(new Clip("fly"), Blink("ours", lamp, 1f), Blink("theirs", lamp, 2.5f))
            .On(Missile8.SkillPlantedTrigger, "ours", ifFlag: Missile8.OwnSideFlag)
            .On(Missile8.SkillPlantedTrigger, "theirs"));
        return body.Shining(Trails.Halo(3f, 0xFFC62E, 0.7f));
    }

    private static (Node Body, Node Lamp) Build(Func<Shape> shape, float lampHeight, float glowSize)
    {
        var body = ShellBody.Of(shape)
            .Trailing(0f, Trails.Drops(0.55f, 0xB07A45, Material.Standard))
            .With(MissileMgr.SecondShineName, 0f, Trails.Halo(glowSize, 0xFFFFFF, 1f));
        var lamp = body.AddModel("lamp", ShellBody.MeshOf(ShellShapes.MineLamp), Vector3.Up * lampHeight);
        lamp.Add(new ParInit());
        return (body, lamp);
    }

    /// <summary>
    /// The lamp shrinks from 1.7 to 0.7 in the first 0.4 seconds; the rest of the loop is the
    /// pause, 0.5 seconds for a 0.9 second tick.
    /// </summary>
    private static Clip Blink(string name, Node lamp, float seconds) =>
        new Clip(name, seconds) { Loops = true }.Scale(lamp, (0f, 1.7f), (0.4f, 0.7f, Pace.Slowing));
}
