namespace Kestrune.Game;

/// <summary>The achievement ladder: a row for each grade, opened at the one that the player is working on.</summary>
public sealed partial class AchiveScroll : RecycledList
{
    /// <summary>How far the last row's reward hangs below its row.</summary>
    private const float EndMargin = 40f;

    /// <summary>How far a row has to be out of view before it is dropped.</summary>
    private const float Overhang = 45f;
    private const float TickSeconds = 0.05f;

    /// <summary>Each kind of reward's picture and the key of its name. A tank's picture is the live one of <see cref="m_view"/>.</summary>
    public required IReadOnlyDictionary<LadderGoods, (Sprite? Icon, string NameKey)> m_goods;
    public required Tank_Achive_View m_view;
    public required Sprite m_sprBtn;
    public required Sprite m_sprBtnDisable;
    public required CoinGem m_coin;
    public required Node m_imgCoin;
    public required Node m_imgGem;
    public required info_box m_infoBox;

    public static AchiveScroll? Instance { get; private set; }

    /// <summary>The offset at which the last row that was reached stands at the top.</summary>
    private float CurPos
    {
        get
        {
            var medals = MyInfo.current.Info.iTopMedal;
            var row = Enumerable.Range(0, LadderReward.Rows).FirstOrDefault(row => medals <= Grade.GetGrade(row + 1));
            return Math.Max(row - 1, 0) * m_ScrollHeight;
        }
    }

    public void ClickMoveCurPosition()
    {
        m_scroll.ScrollTo(CurPos);
        m_infoBox.Show();
    }

    /// <summary>Follows the scrolling.</summary>
    public void Change()
    {
        if (HasRolledTo(IndexInView(Overhang)))
            SndUI.PlaySnd(SNDUI.ROLL_SCROLL, 1f, TickSeconds);
        ShowFrom(IndexInView(Overhang));
    }

    /// <summary>Brings the rows in line with the record.</summary>
    public void Refresh()
    {
        foreach (var row in Live<ItemAchive>())
            row.Refresh();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        Reset(LadderReward.Rows, EndMargin);
        m_scroll.ScrollTo(CurPos);
        Change();
        m_coin.Refresh();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Fill(Node item, int index) => item.Get<ItemAchive>().SetCard(index);
}
