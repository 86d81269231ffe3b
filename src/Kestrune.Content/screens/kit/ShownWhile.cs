namespace Kestrune.Content;

/// <summary>Shows an ornament, of which the game knows nothing, for as long as a condition holds.</summary>
public sealed class ShownWhile : Component
{
    public required Node Ornament { get; init; }

    public required Func<bool> Condition { get; init; }

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame() => Ornament.SetActive(Condition());
}

public static partial class Ui
{
    public static void ShowWhile(this Node ornament, Func<bool> condition) =>
        ornament.Parent!.Add(new ShownWhile { Ornament = ornament, Condition = condition });
}
