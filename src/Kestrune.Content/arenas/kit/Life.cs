using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>Scenery that moves. Keep it slow and behind the strip, so that nothing is mistaken for a shell.</summary>
internal static class Life
{
    private const float CloudDepth = 270f;
    private const float CloudSway = 45f;
    private const float CloudSeconds = 160f;

    private static Mesh Puff => field ??= Gem(0.5f).ToMesh(0.1f);

    /// <summary>Something that turns for ever about an axis: sails, a wheel, a fan.</summary>
    public static Node AddSpinner(this Node scenery, Shape shape, Vector3 position, Vector3 axis, float secondsPerTurn)
    {
        var spinner = scenery.AddModel("spinner", shape.ToMesh(0f), position);
        spinner.Add(new ClipPlayer(Loop(secondsPerTurn).Turn(spinner, (0f, Vector3.Zero), (secondsPerTurn, axis * 360f))));
        return spinner;
    }

    /// <summary>Has a node glide there and back for ever, and rock by some degrees as it does: a boat, a balloon, a cable car.</summary>
    public static Node Swaying(this Node node, Vector3 way, float seconds, float degrees = 0f)
    {
        var (home, tilt) = (node.LocalPosition, new Vector3(0f, 0f, degrees));
        node.Add(new ClipPlayer(Loop(seconds)
            .Move(node, (0f, home), (seconds / 2f, home + way, Pace.Smooth), (seconds, home, Pace.Smooth))
            .Turn(node, (0f, -tilt), (seconds / 2f, tilt, Pace.Smooth), (seconds, -tilt, Pace.Smooth))));
        return node;
    }

    /// <summary>Has a node go one way again and again: a train that starts out of sight, or a belt by one of its loads.</summary>
    public static void Travelling(this Node node, Vector3 way, float seconds) =>
        node.Add(new ClipPlayer(Loop(seconds).Move(node, (0f, node.LocalPosition), (seconds, node.LocalPosition + way))));

    /// <summary>A band of drifting clouds behind everything else.</summary>
    public static void AddClouds(this Node scenery, float halfWidth, Pigment top, Pigment underside, float spacing = 62f) => scenery
        .AddVivid("clouds", Skyline.Across(halfWidth + CloudSway, 0f, CloudDepth, spacing, seed =>
            Skyline.Cloud(top, underside, seed).Scale(Scatter.Between(0.8f, 1.5f, seed, 7)).At(0f, Scatter.Between(22f, 58f, seed, 8))))
        .Swaying(Vector3.Right * CloudSway, CloudSeconds);

    /// <summary>A few birds that wheel about a point.</summary>
    public static void AddBirds(this Node scenery, Vector3 center, Pigment feathers, int count = 4)
    {
        var wing = Plate([(0f, 0f), (0.55f, 0.5f), (1.3f, 0.25f), (0.55f, 0.22f), (0f, -0.25f)]).Paint(feathers).Glowing().ToMesh(0f);
        for (var i = 0; i < count; i++)
        {
            var offset = new Vector3(Scatter.Between(-8f, 8f, i), Scatter.Between(-2.5f, 2.5f, i, 1), i);
            var bird = scenery.AddChild("bird", center + offset).Swaying(new(16f, 2f - i, 0f), 17f + i * 2f, 12f);
            var wings = bird.AddChild("wings");
            wings.AddModel("right", wing);
            wings.AddModel("left", wing).LocalScale = new(-1f, 1f, 1f);
            var beat = Scatter.Between(0.8f, 1.1f, i, 2);
            var lowered = new Vector3(1f, -0.4f, 1f);
            var flap = Loop(beat).Scale(wings, (0f, Vector3.One), (beat / 2f, lowered, Pace.Smooth), (beat, Vector3.One, Pace.Smooth));
            wings.Add(new ClipPlayer(flap));
        }
    }

    /// <summary>Puffs that rise from a chimney or a crater, or the spray at the foot of a waterfall.</summary>
    public static void AddSmoke(this Node scenery, Vector3 position, float size, Pigment color, float seconds = 5f) =>
        scenery.AddChild("smoke", position).Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = Puff,
            Material = Material.Standard,
            Loops = true,
            PerSecond = 10f / seconds,
            Shape = EmitterShape.Cone(new(0.35f, 1f, 0f), 12f, size * 0.3f),
            Lifetime = seconds,
            Speed = (size * 3f / seconds, size * 4f / seconds),
            Size = (size, size * 1.4f),
            Angle = (0f, 360f),
            Spin = (-20f, 20f),
            SizeOverLife = [0.3f, 0.8f, 1f, 1f, 0f],
            Colors = [color.Color],
        });

    /// <summary>Specks that float through the air just behind the strip: snow, embers, leaves, fireflies.</summary>
    public static void AddWeather(this Node scenery, float halfWidth, Vector3 wind, float size, params Pigment[] colors)
    {
        const float Seconds = 6f;
        var count = (int)(halfWidth * 2.5f);
        scenery.AddChild("weather", new Vector3(0f, 15f, -4f) - wind * Seconds / 2f).Add(new Emitter
        {
            Look = ParticleLook.Solid,
            Mesh = Puff,
            Material = ParticleMaterials.Bright,
            Loops = true,
            Capacity = count,
            PerSecond = count / Seconds,
            Shape = EmitterShape.Box(new(halfWidth * 2f + 30f, 34f, 22f), wind),
            Lifetime = Seconds,
            Speed = (wind.Length() * 0.6f, wind.Length() * 1.4f),
            Size = (size * 0.6f, size),
            SizeOverLife = [0f, 1f, 1f, 1f, 1f, 0f],
            Colors = Array.ConvertAll(colors, pigment => pigment.Color),
        });
    }

    private static Clip Loop(float seconds) => new("loop", seconds) { Loops = true };
}
