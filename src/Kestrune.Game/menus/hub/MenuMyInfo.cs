/*
 * Fills the panel from the player's records. OnFirstFrame starts the gauge at the total before the
 * last battle, so that the medals flying in can make up the rest, while Refresh drops those
 * flights and shows the full total. Both go through ShowMedals, whose gauge callback keeps the
 * grade badge at the level the gauge has reached.
 */
namespace Kestrune.Game;

/// <summary>The main menu's player panel: name, grade and medals, and the dots of what waits to be claimed.</summary>
public sealed class MenuMyInfo : Component
{
    private const int ChecksPerTankHint = 5;
    private const float MedalCountSeconds = 0.3f;

    public required Label m_txtName;
    public required MyGgage m_sliderMgr;
    public required GradeBadge m_grade;
    public required Node m_notiNew;
    public required Node m_notiNewFreeItem;
    public required Node m_notiNewFreeItemShopBtn;
    public required info_box m_infoBox;

    private static ref tag_myInfo Info => ref MyInfo.current.Info;

    public void Refresh()
    {
        // Ends the flights and clears Global.iGetMedal first, so that no packet is added on top of
        // the full total.
        MedalFlyMgr.Instance?.Hide();
        ShowMedals(Info.iTotalMedalCount, Info.iLevel);
        ShowDots();
    }

    /// <summary>Counts in a packet of the last battle's medals.</summary>
    public void AddMedalPreview(int iMedal) => m_sliderMgr.SetAddValue(iMedal, MedalCountSeconds);

    public void CheckFreeItem()
    {
        var isWaiting = InappTime.current.time[DailyTimer.FreeOffers].item.Any(offer => !offer.bPurchase);
        m_notiNewFreeItem.SetActive(isWaiting);
        m_notiNewFreeItemShopBtn.SetActive(isWaiting);
    }

    protected override void OnFirstFrame()
    {
        m_txtName.Text = Device.Store.Get(DataClient.PlayerNameKey, DataClient.GuestName);
        // ShowMedals looks up the grade at level - 1, so a level below 1 is raised and saved
        // before it is called here.
        if (Info.iLevel <= 0)
        {
            Info.iLevel = 1;
            GameData.SaveMyInfo();
        }

        // With 130 medals of which 30 are new, the gauge starts at 100, at the level that fits 100
        // instead of the stored one.
        var beforeBattle = Math.Max(Info.iTotalMedalCount - Global.iGetMedal, 0);
        if (Global.iGetMedal > 0)
            ShowMedals(beforeBattle, Grade.LevelOf(beforeBattle));
        else
            ShowMedals(Info.iTotalMedalCount, Info.iLevel);
        ShowDots();
        CheckUnlcokTankFromAchive();
    }

    private void ShowMedals(int medals, int level)
    {
        m_sliderMgr.StopAll();
        m_sliderMgr.InitGage(Grade.GetGrade(level - 1), Grade.GetGrade(level), medals, level);
        m_sliderMgr.SetCallback(_ => CheckLevelUp());
        CheckLevelUp();
    }

    /// <summary>Shows the grade that the gauge has reached.</summary>
    private void CheckLevelUp() => m_grade.ShowLevel(m_sliderMgr.m_iLevel);

    private void ShowDots()
    {
        m_notiNew.SetActive(MenuMgr.CheckNewAchiveMent());
        CheckFreeItem();
    }

    /// <summary>Now and then reminds the player of a tank that is won and not yet claimed.</summary>
    private void CheckUnlcokTankFromAchive()
    {
        foreach (var row in Enumerable.Range(0, LadderReward.Rows).Where(row => LadderReward.Of(row).Goods == LadderGoods.Tank))
        {
            var isWaiting = Achivement.current.m_Achive[row] is { bAchive: true, bGet: false };
            // The count rises only for a waiting tank, and once per such row, not per visit. With
            // two waiting and the count at 4, the first row passes silently and the second, at 5,
            // shows the hint.
            if (isWaiting && Global.iNotiUnlockTankCount++ % ChecksPerTankHint == 0)
            {
                m_infoBox.ShowNoti();
                return;
            }
        }
    }
}
