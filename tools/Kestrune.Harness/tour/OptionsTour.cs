/*
 * Walks through the quit question, the options and their popups, reporting each sight on the way.
 * Visit leaves the options open for ChangeName and UseCloud, which rely on that and must run in
 * this order, since loading from the cloud ends at the hub.
 */
namespace Kestrune.Harness;

/// <summary>Takes a player from the hub through the options, their popups and the question before quitting, and back.</summary>
public sealed class OptionsTour(SimulatedPlayer player, Action<string> see) : Leg(player, see)
{
    public void Visit()
    {
        Player.Tap(Key.Escape);
        Look("hub-quit");
        Player.Press("CANCEL");

        Player.Press("Options");
        Player.Press("OPTIONS_MUSIC/control/image/off");
        Look("options");
        Player.Press("ChooseLanguage");
        Look("options-language");
        Player.Press(Player.Ask(() => Typography.Language));
        Player.Tap(Key.Escape);
        ChangeName();
        UseCloud();
    }

    private void ChangeName()
    {
        Player.Press("OPTIONS_CHANGE");
        Party.Seconds(0.3f);
        Player.Type("Ada Ironside");
        Look("options-name");
        Player.Press("OK");
        Look("options-name-changed");
        Party.Seconds(3f);
        // Opens the popup a second time to show how it looks once the name has been changed.
        Player.Press("OPTIONS_CHANGE");
        Look("options-name-used");
        Player.Tap(Key.Escape);
    }

    private void UseCloud()
    {
        Player.Press("control/OPTIONS_SAVE");
        Look("cloud-save");
        // Evaluated inside the game, where the popup must already be open.
        Player.Press(() => Stage.Find<PopupCloud>()!.m_btnSave);
        Party.Seconds(4f);
        Player.Press("control/OPTIONS_LOAD");
        Look("cloud-load");
        Player.Press(() => Stage.Find<PopupCloud>()!.m_btnLoad);
        Look("cloud-loaded");
        Player.Until(() => Interface.Reachable("Play") is not null);
    }
}
