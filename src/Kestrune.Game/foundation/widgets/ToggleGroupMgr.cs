namespace Kestrune.Game;

/// <summary>Tells which toggle of the group on its object has been switched on, as the ranking screen's tabs and filters need.</summary>
public sealed class ToggleGroupMgr : Component
{
    /// <summary>Told the chosen toggle's place in child order.</summary>
    public required Action<int> Selected;

    public Toggle? currentSelection => Node.Get<ToggleGroup>().Selected;

    protected override void OnCreate()
    {
        foreach (var toggle in Node.Get<ToggleGroup>().Toggles)
            toggle.Changed += Report;
    }

    private void Report(bool isOn)
    {
        if (isOn)
            Selected(Node.Get<ToggleGroup>().SelectedIndex);
    }
}
