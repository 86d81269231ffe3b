/*
 * Turns a press on a ladder row into a paid reward. Claim turns down what the local record already
 * rules out and hands CheckServer to the hub. CheckServer asks the back-end, reads the record
 * again, then catches up, opens the tank picker or collects, and last saves and redraws the rows.
 * The steps share each slot's bGet, which marks a row as claimed and has to be settled before the
 * save.
 */
namespace Kestrune.Game;

// Claiming. The back-end pays for whatever flag is new in a request, so only one claim may be under way, and it must never be left
// half done: it runs on the hub, which lets the player do nothing else meanwhile.
public sealed partial class AchiveScroll
{
    private const string NetworkError = "TITLE_NETWORK_ERROR";
    private const int UnlockedByLadder = 2;

    private static DataClient Client => DataClient.Instance!;

    public void Claim(int row)
    {
        // A row that is already claimed matches none of the three cases, so pressing it does
        // nothing.
        if (!Global.CheckNetWork())
            TextErrorContents.ShowError(NetworkError);
        else if (!SlotOf(row).bAchive)
            TextErrorContents.ShowError("NOT_ENOUGH_MEDAL");
        else if (!SlotOf(row).bGet)
            MenuMgr.Instance!.RunAlone(CheckServer(row));
    }

    /// <summary>
    /// Given by reference, so that setting bGet writes to the record and not to a copy.
    /// </summary>
    private static ref Tag_Achive SlotOf(int row) => ref Achivement.current.m_Achive[row];

    /// <summary>
    /// ExpCard must not get here, since the last arm takes it for a tank: a card of 50 would ask to
    /// unlock kind 49.
    /// </summary>
    private static Steps Request(LadderReward reward, Action<int> callback) => reward.Goods switch
    {
        LadderGoods.Coins => Client.EnmGetCoin(reward.Count, callback),
        LadderGoods.Keys => Client.EnumGetKey(reward.Count, callback),
        LadderGoods.Gems => Client.EnumGetGem(reward.Count, callback),
        _ => Client.EnumUnlockTank(reward.Kind, UnlockedByLadder, callback),
    };

    private Steps CheckServer(int row)
    {
        var outcome = Outcome.Failure;
        yield return Wait.For(Client.EnumCheckAchive(result => outcome = result));
        if (outcome != Outcome.Success)
        {
            TextErrorContents.ShowError(NetworkError);
            yield break;
        }

        var reward = LadderReward.Of(row);
        // Claim saw this flag unset, so if it is set now the row has been paid for and must not be
        // requested again.
        if (SlotOf(row).bGet)
            yield return Wait.For(CatchUp());
        else if (reward.Goods == LadderGoods.ExpCard)
            OpenPicker(row, reward.Count);
        else if (reward.Goods == LadderGoods.Tank && TankInfo.current.tank[reward.Kind].bUnlock)
            yield return Wait.For(Collect(row, LadderReward.InPlaceOfTank));
        else
            yield return Wait.For(Collect(row, reward));

        GameData.SavedAchivement();
        Refresh();
    }

    /// <summary>The row was paid for on another device, or in an answer that was lost: the balances here do not show it yet.</summary>
    private Steps CatchUp() => Client.EnumCheckCapital(_ => m_coin.Refresh());

    private static void OpenPicker(int row, int exp)
    {
        SlotOf(row).bGet = true;
        MenuMgr.Instance!.m_SelectTankExp.SetActive(true);
        ExpTankSelect_Scroll.Instance!.StartScroll(exp, row);
    }

    private Steps Collect(int row, LadderReward reward)
    {
        var outcome = Outcome.Failure;
        // Set before the request, which pays only for a new flag, and taken back below on failure
        // so that the row can be claimed again.
        SlotOf(row).bGet = true;
        yield return Wait.For(Request(reward, result => outcome = result));
        SlotOf(row).bGet = outcome == Outcome.Success;
        // Rows are recycled, so this one may have no item by now, and the reward then flies from
        // the list itself.
        if (outcome == Outcome.Success)
            Present(reward, Live<ItemAchive>().FirstOrDefault(item => item.m_iIndex == row)?.Picture.Node ?? m_scroll.Node);
        else
            TextErrorContents.ShowError(NetworkError);
    }

    /// <summary>
    /// Takes the reward that was really paid, so the row of a tank already owned ends in the gems
    /// case with 10.
    /// </summary>
    private void Present(LadderReward reward, Node picture)
    {
        SndUI.PlaySnd(SNDUI.REWARD);
        switch (reward.Goods)
        {
            case LadderGoods.Coins:
                CoinFlyMgr.Instance?.SetCoin(picture.Position, m_imgCoin, m_coin.SetCoin, 0);
                break;
            case LadderGoods.Gems:
                GemFlyMgr.Instance?.SetGem(picture.Position, m_imgGem, m_coin.SetGem, reward.Count);
                break;
            case LadderGoods.Keys:
                KeyFlyMgr2.Instance?.SetKey2(picture.Position, picture, null, reward.Count);
                break;
            default:
                MenuMgr.Instance!.UnlockTank(reward.Kind);
                break;
        }
    }
}
