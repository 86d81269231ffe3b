/*
 * Runs the shop screen's clock: opening it stops the menus' clock, fetches the server's time and
 * hands that one reading to both offer panels, which renew and count down from it. Closing it
 * restarts the menus' clock, which reads everything again.
 */
using System.Globalization;

namespace Kestrune.Game;

/// <summary>The shop screen. While it is open it keeps the time itself, so that no offer changes under the player's hand.</summary>
public sealed class ShopMgr : Component
{
    private const int Attempts = 5;

    public required FreeItem m_freeItem;
    public required FreeItem m_dayItem;
    public required CoinGem m_coin;

    protected override void OnEnable()
    {
        m_coin.Refresh();
        TimeSetting.instance?.StopTime();
        Run(GetServerTime());
    }

    protected override void OnDisable() => TimeSetting.instance?.ResetTime();

    private Steps GetServerTime()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var reply = DataClient.GetWebFile("/time/time.php");
            yield return reply.Finished;
            if (!reply.Arrived || !long.TryParse(reply.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var now))
            {
                Log.Warn("The shop could not read the time.");
                continue;
            }

            // Stopping the menus' clock may have cut off its reading of the periods' ends. They
            // must be read before the panels start, or a slot could be judged by a stale end.
            if (TimeSetting.instance is { Time: null } clock)
                yield return Wait.For(clock.ReadPeriods());
            if (TimeSetting.instance is { Time: null })
                continue;

            m_freeItem.InitTime(now);
            m_dayItem.InitTime(now);
            yield break;
        }
    }
}
