namespace Kestrune.Game;

/// <summary>Shows the game's version on the label of its object.</summary>
public sealed class SetVersion : Component
{
    protected override void OnCreate() => Node.Get<Label>().Text = $"Ver {Global.strVersion}";
}
