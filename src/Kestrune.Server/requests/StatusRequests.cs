/*
 * Answers questions about the server from the operator's settings, the clock and drawn computer
 * names, without reading or changing an account. Most routes answer an object; the version file,
 * download text, time and maintenance file are plain strings built here.
 */
using System.Text.Json;

namespace Kestrune.Server;

/// <summary>What the server says about itself: version, notices, time, and the four files of the web host.</summary>
internal static class StatusRequests
{
    public const string ProbePath = "/check_connect";

    /// <summary>The game skips exactly this many characters (23) before the maintenance file's JSON.</summary>
    private const string MaintenancePreamble = "# Kestrune maintenance\n";

    public static readonly Route[] Routes =
    [
        Route.Read(ProbePath, Access.Get, call => new { server = "Kestrune", instance = call.Server.InstanceId }),
        Route.Read("/check_version", Access.Get, Version),
        Route.Read("/check_notice", Access.Get, Notice),
        Route.Read("/notice", Access.Player, Notice),
        Route.Read("/get_ai_name", Access.Get, _ => ComputerNames.Draw().Select(nickname => new { nickname })),
        Route.Read("/check_ban", Access.Open, call => new { ban = call.Server.Settings.Bans.Contains(call.Form.Id()) ? 1 : 0 }),
        Route.Read("/krv/notice/server.php", Access.Get, call => new { server = call.Server.Settings.SwitchTo }),
        Route.Read("/krv/notice/msg.php", Access.Get, Maintenance),
        Route.Read("/version/krvversion.php", Access.Get, call => LatestVersion(call.Server.Settings)),
        Route.Read("/download", Access.Get, call => Download(call.Server.Settings)),
        Route.Read("/time/time.php", Access.Get, call => $"{call.Now}"),
    ];

    private static object Version(Call call) => new { ver = call.Server.Settings.Version, appver = call.Server.Settings.VersionName };

    /// <summary>
    /// The larger number wins, so a LatestVersion left behind never announces a step back: Version
    /// 12 with LatestVersion 10 answers 12.
    /// </summary>
    private static string LatestVersion(OperatorSettings settings) => $"{Math.Max(settings.Version, settings.LatestVersion)}";

    private static string Download(OperatorSettings settings) => $"Get Kestrune {settings.VersionName} from {settings.DownloadFrom}";

    private static object Notice(Call call)
    {
        var notice = call.Server.Settings.Notice;
        // A type of 1 marks the message as a string key, 0 as the text itself.
        return new { number = notice.Number, message = notice.Message, date = notice.Date, type = notice.IsStringKey ? 1 : 0 };
    }

    private static string Maintenance(Call call)
    {
        var maintenance = call.Server.Settings.Maintenance;
        var row = new { type = maintenance.Active ? 1 : 0, msg = maintenance.StringKey, time = maintenance.Until };
        // The JSON is made here because the preamble in front keeps the whole from being a JSON
        // document. The single row is wrapped in an array, so a list follows the preamble.
        return MaintenancePreamble + JsonSerializer.Serialize(new[] { row });
    }
}
