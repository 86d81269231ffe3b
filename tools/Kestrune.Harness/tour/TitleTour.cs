/*
 * Sets the server's settings to maintenance, to a newer version and to a notice in turn, and sends
 * the player through the title after each change to have the result pictured. The settings are
 * changed before the title scene is loaded. The first two cases stop at a dialog on the title,
 * while the notice is looked at in the hub, closed with OK and then cleared from the settings.
 */
using Kestrune.Server;

namespace Kestrune.Harness;

/// <summary>Takes a player from the hub to the title for each thing that the operator can announce, and back to the hub.</summary>
public sealed class TitleTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    public void Visit()
    {
        Party.Server.Settings.Change(settings => settings with { Maintenance = new() { Active = true, Until = "14:30" } });
        SeeDialog("title-maintenance");
        Party.Server.Settings.Change(settings => settings with { Maintenance = new(), Version = Global.iVersion + 1, VersionName = "2.0" });
        SeeDialog("title-update");

        var notice = new NoticeSettings { Number = 1, Message = "The spring cup begins on Friday.\nSee you in the stadium!" };
        Party.Server.Settings.Change(settings => settings with { Version = Global.iVersion, Notice = notice });
        Player.Do(() => Scenes.Load(SceneIndex.Title));
        Party.Step(2);
        Player.ReachHub();
        Look("hub-notice", 1.2f);
        Player.Press("OK");
        Party.Server.Settings.Change(settings => settings with { Notice = new() });
    }

    private void SeeDialog(string sight)
    {
        Player.Do(() => Scenes.Load(SceneIndex.Title));
        Party.Step(2);
        Player.Until(() => Stage.Find<Notice>() is not null);
        Look(sight);
    }
}
