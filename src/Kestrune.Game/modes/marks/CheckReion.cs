namespace Kestrune.Game;

/// <summary>Shows the device's country on the label of its object.</summary>
public sealed class CheckReion : Component
{
    protected override void OnEnable() => Node.Get<Label>().Text = $"{LocalizationManager.GetValue("REGION")} [ {Global.myRegion} ]";
}
