/*
 * Presents the outcome in two stages. SetUpShow runs before the rewards are known: it places the
 * tank, and for a team battle finds the MVP, whose seat TimeResult compares with the player's own.
 * Announce runs after the rewards, because the verdict of a free-for-all depends on them.
 * TimeMedal runs beside the rest as a routine of its own, and hands over to the flying medals when
 * its count is done.
 */
namespace Kestrune.Game;

// The tank on its podium, the most valuable player, the banner and the medal count.
public sealed partial class TankResult
{
    private const float MedalDelaySeconds = 2f;
    private const float MedalCountSeconds = 0.5f;

    private static readonly Vector2 teamGaugePosition = new(-11.7f, -85f);
    private static readonly Vector3 medalShake = new(0f, 2f, 0f);

    public required ResultTank m_show;
    public required ResultKill m_ResultKill;
    public required ResultMedalFly m_medalFly;
    public required TeamInfo m_TeamInfo;

    /// <summary>The large banner.</summary>
    public required Label m_txtTop;

    /// <summary>The small banner.</summary>
    public required Label m_txtRank;
    public required Label m_txtMedal;
    public required ShakeIcon m_shake;
    public required Image m_imgBack;
    public required Sprite? m_spriteTeam;

    /// <summary>Raised as the banner is written.</summary>
    public event Action<Verdict>? Announced;

    /// <summary>Sets the stage for one tank, or for a team's battle. Returns the seat of the most valuable player, if any.</summary>
    private int SetUpShow(PlayedBattle battle)
    {
        // A player who dropped out sees the stage for one tank, even in a mode that keeps score.
        var isTeam = Referee.KeepsScore(battle.Mode) && !battle.DroppedOut;
        m_TeamInfo.Node.SetActive(isTeam);
        m_show.SetTank(m_iTankIndex, isRaised: isTeam, hasLost: battle.Result == Referee.Lost);
        if (!isTeam)
            return Referee.NoMvp;

        m_imgBack.Sprite = m_spriteTeam;
        m_resultRank.Node.Rect!.AnchoredPosition = teamGaugePosition;
        // A seat already set in Global wins; otherwise the choice is made from the scores, in an
        // array where the index is the seat.
        var mvp = Global.iMVP >= 0
            ? Global.iMVP
            : Referee.ChooseMvp(battle.Result, Global.iMyIndex, Array.ConvertAll(TANKPLAYER.tank, entry => entry.fJumsu));
        // The card needs a valid seat with a tank in it. The seat is returned even when the card
        // is not filled.
        if (Seats.IsValid(mvp) && TANKPLAYER.tank[mvp] is { iTankType: >= 0 } player)
            ShowMvp(player);
        return mvp;
    }

    private void ShowMvp(TANK_PLAYER player)
    {
        m_TeamInfo.m_txtName.Text = player.name;
        m_TeamInfo.m_txtLevel.SetNumber(player.iLevel);
        m_TeamInfo.m_tank.Sprite = TankTexts.Portrait(player.iTankType);
        m_TeamInfo.m_tank.Enabled = m_TeamInfo.m_tankShadow.Enabled = true;
    }

    /// <remarks>In a free-for-all, any placing that earned experience is a victory.</remarks>
    private void Announce(PlayedBattle battle, BattleRewards rewards)
    {
        // The free-for-all case must stay first, as the cases below would judge by Result instead
        // of the experience earned.
        var verdict = battle switch
        {
            { IsFreeForAll: true } => rewards.Exp > 0 ? Verdict.Victory : Verdict.Defeat,
            { Result: Referee.Won } => Verdict.Victory,
            { Result: Referee.Lost } => Verdict.Defeat,
            _ => Verdict.Draw,
        };
        var (large, small) = verdict switch
        {
            Verdict.Victory => ("RESULT_VICTORY", "WINNER"),
            Verdict.Defeat => (battle.DroppedOut ? "RESULT_DEPEAT" : "RESULT_LOSE", "LOSER"),
            _ => ("RESULT_SAME", "SAME"),
        };

        m_txtTop.Text = LocalizationManager.GetValue(large);
        m_txtRank.Text = battle.IsFreeForAll
            ? $"{LocalizationManager.GetValue("RANKING")} : {battle.Place}"
            : LocalizationManager.GetValue(small);
        // A draw shares the sound of a defeat.
        ResultSound.PlaySnd(verdict == Verdict.Victory ? SND_RESULT.WIN : SND_RESULT.LOSE);
        Announced?.Invoke(verdict);
    }

    private Steps TimeMedal(int medals)
    {
        m_txtMedal.Text = "0";
        yield return Wait.Seconds(MedalDelaySeconds);
        yield return Wait.For(Over.Seconds(MedalCountSeconds, t =>
        {
            // The cast cuts towards zero, so halfway to 7 reads +3 and halfway to -3 reads -1. A
            // loss brings its own minus sign, and zero gets no sign and no shake.
            m_txtMedal.Text = $"{(medals > 0 ? "+" : "")}{(int)Maths.Lerp(0f, medals, t)}";
            if (medals != 0)
                m_shake.Shake(medalShake);
        }));
        // Starts after the delay and the count, about 2.5 s after the credit.
        m_medalFly.FlyAll(medals);
    }
}
