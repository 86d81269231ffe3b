/*
 * Fetches the latest version number on the first frame and warns if it exceeds Global.iVersion. A
 * failed fetch is tried once more, but a reply that arrives ends the check even if its text is not
 * a number.
 */
namespace Kestrune.Game;

/// <summary>Asks once, when the menus open, whether a newer build is out, and says so at every fifth visit.</summary>
public sealed class CheckUpdate : Component
{
    private const int Attempts = 2;
    private const int PollsPerWarning = 5;

    protected override void OnFirstFrame() => Run(GetVersion());

    private static Steps GetVersion()
    {
        for (var attempt = 0; attempt < Attempts && Global.CheckNetWork(); attempt++)
        {
            var reply = DataClient.GetWebFile("/version/krvversion.php");
            yield return reply.Finished;
            if (reply.Arrived)
            {
                if (int.TryParse(reply.Text, out var latest) && latest > Global.iVersion)
                    Warn();
                yield break;
            }

            Log.Warn("The latest version could not be fetched.");
        }
    }

    private static void Warn()
    {
        // The count rises on each call, so counts 0, 5 and 10 warn and those between stay silent.
        if (Global.iUpdateCount++ % PollsPerWarning != 0)
            return;
        TextErrorContents.Instance?.SetText(LocalizationManager.GetValue("NEED_UPDATE"));
        GlobalSound.PlaySnd(SNDUI.ERROR2);
    }
}
