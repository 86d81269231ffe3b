namespace Kestrune.Game;

/// <summary>The picker in which an EXP card from the ladder is given to one of the tanks that can still grow.</summary>
public sealed class ExpTankSelect_Scroll : RecycledList
{
    private const float EndMargin = 24f;

    public required Label m_txtExp;

    private int[] iListUnlock = [];
    private int m_iExp;
    private int m_iAchiveIndex;

    /// <summary>The kind for which an upload failed. The back-end may have carried it out all the same.</summary>
    private int? m_iUnanswered;

    public static ExpTankSelect_Scroll? Instance { get; private set; }

    private static MenuMgr Hub => MenuMgr.Instance!;

    private ref bool IsClaimed => ref Achivement.current.m_Achive[m_iAchiveIndex].bGet;

    /// <summary>Lists the tanks for a card of <paramref name="iExp"/> that was won on a row of the ladder.</summary>
    public void StartScroll(int iExp, int iAchiveIndex)
    {
        var tanks = TankInfo.current;
        iListUnlock = [.. Enumerable.Range(0, Global.MAX_TANK).Where(kind => tanks.tank[kind].bUnlock && !tanks.CheckMaxLevel(kind))];
        m_iExp = iExp;
        m_iAchiveIndex = iAchiveIndex;
        m_iUnanswered = null;
        m_txtExp.Text = $"+{iExp}";
        Reset(iListUnlock.Length, EndMargin);
        ShowFrom(0);
    }

    /// <summary>Follows the scrolling.</summary>
    public void Change() => ShowFrom(IndexInView());

    public void GiveTo(int kind) => Hub.RunAlone(Upload(kind));

    /// <summary>Closes the picker and puts the card back on the ladder.</summary>
    public void ClickClose()
    {
        if (Hub.IsBusy)
            return;
        if (m_iUnanswered is { } kind && DataClient.Instance is { } client)
            client.Run(client.EnumCheckLevelup(bTry: true, kind, _ => GameData.SaveTankInfo()));
        IsClaimed = false;
        Hide();
    }

    protected override void OnCreate() => Instance = this;

    /// <remarks>Late, so that the hub has let this frame's back key pass.</remarks>
    protected override void OnLateFrame()
    {
        if (Input.BackWasPressed)
            ClickClose();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Fill(Node item, int index) => item.Get<ItemTankCard>().SetCard(iListUnlock[index]);

    private static void Hide()
    {
        GameData.SavedAchivement();
        AchiveScroll.Instance?.Refresh();
        Hub.m_SelectTankExp.SetActive(false);
    }

    /// <remarks>Every attempt carries the row's flag, for which the back-end pays once.</remarks>
    private Steps Upload(int kind)
    {
        var client = DataClient.Instance!;
        var outcome = Outcome.Success;
        if (m_iUnanswered is { } earlier && earlier != kind)
        {
            // If the earlier attempt did arrive, the card has gone to that tank.
            yield return Wait.For(client.EnumCheckAchive(result => outcome = result));
            kind = IsClaimed ? earlier : kind;
        }

        if (outcome == Outcome.Success)
        {
            (IsClaimed, m_iUnanswered) = (true, kind);
            yield return Wait.For(client.EnumGetExp(kind, m_iExp, result => outcome = result));
        }

        if (outcome != Outcome.Success)
        {
            IsClaimed = false;
            TextErrorContents.ShowError("TITLE_NETWORK_ERROR");
            yield break;
        }

        Hub.m_ShowExpCard.StartExpCard(kind, m_iExp);
        Hide();
    }
}
