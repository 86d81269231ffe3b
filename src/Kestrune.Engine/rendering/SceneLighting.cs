namespace Kestrune.Engine;

/// <summary>Lights the world while it runs. Of several, the one that began last holds.</summary>
public sealed class SceneLighting(Lighting lighting) : Component
{
    private static readonly List<SceneLighting> running = [];

    public static Lighting Current => running.Count > 0 ? running[^1].Lighting : Lighting.Day;

    public Lighting Lighting { get; set; } = lighting;

    protected internal override void OnEnable() => running.Add(this);

    protected internal override void OnDisable() => running.Remove(this);
}
