/*
 * Exercises the small widgets and lasting services of the interface: gauges, the toast, the
 * singletons and the language panel. Each test builds the nodes it needs in a sandbox, lets
 * simulated time pass and reads back text, offsets and callbacks.
 */
namespace Kestrune.Game.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// The label counts medals from zero, but the bar fills only between the bounds of the grade.
    /// With 6 medals in the grade from 5 to 10 it is 1/5 full, so a fill 100 wide sits at -80; at
    /// 170, between 160 and 200, it is 1/4 full and sits at -75. The last number is the sum of the
    /// steps told to the callback.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "6 / 10", -80f, 1)]
    [InlineData(7, -4, "3 / 5", -40f, -1)]
    [InlineData(2, 168, "170 / 200", -75f, 11)]
    [InlineData(170, -168, "2 / 5", -60f, -11)]
    public void TheGradeGaugeCrossesEveryGrade(int medals, int change, string label, float fillX, int grades) => Sandbox.Run(() =>
    {
        var node = Stage.Add(new Node());
        var gauge = node.Add(new MyGgage { m_fill = UiRect.Of(node.AddChild("fill")), m_txt = node.Add(new Label()) });
        var (level, told) = (Grade.LevelOf(medals), 0);
        gauge.m_fill.Width = 100f;
        gauge.InitGage(Grade.GetGrade(level - 1), Grade.GetGrade(level), medals, level);
        gauge.SetCallback(step => told += step);

        gauge.SetAddValue(change, 0.1f);
        Frames.Seconds(1f);

        Assert.Equal((label, grades), (gauge.m_txt!.Text, told));
        Assert.Equal(fillX, gauge.m_fill.AnchoredPosition.X, 0.001f);
    });

    [Fact]
    public void TheKeyGaugeTicksPastItsMaximumAndCallsBackOnce() => Sandbox.Run(() =>
    {
        var node = Stage.Add(new Node());
        node.Add(new Slider()).Rect.Width = 200f;
        var keys = node.Add(new SliderManager { m_txt = node.Add(new Label()), m_rectPreGage = UiRect.Of(node.AddChild("preview")) });
        var boxes = 0;
        keys.InitSlider(99, 100);
        keys.SetCallback(() => boxes++);

        keys.SetAddValue(3);
        Frames.Seconds(1f);

        Assert.Equal(("2 / 100", 1), (keys.m_txt!.Text, boxes));
        // 99 + 3 passes the maximum of 100 and leaves 2, so the preview covers 2/100 of the width
        // of 200, which is 4, and its upper offset is 4 - 200.
        Assert.Equal(-196f, keys.m_rectPreGage!.UpperOffset.X, 0.001f);
    });

    [Fact]
    public void ASecondToastGetsItsFullTime() => Sandbox.Run(() =>
    {
        var node = Stage.Add(new Node());
        var (line, toast) = (node.Add(new Label()), node.Add(new TextErrorContents()));
        toast.SetText("first");
        Frames.Seconds(0.8f);

        toast.SetText("second", 0f, MessageLine.Information);
        // Now 1.7 seconds after the first toast but only 0.9 after the second. The first one's
        // timer must not fade the second, which is gone 0.7 seconds later.
        Frames.Seconds(0.9f);
        Assert.Equal(("second", Color.White, Vector3.One), (line.Text, line.Color, node.LocalScale));
        Frames.Seconds(0.7f);

        Assert.Equal((0f, false), (line.Alpha, line.HasOutline));
    });

    [Fact]
    public void LaterCopiesOfTheLastingServicesLeaveTheFirstRegistered() => Sandbox.Run(() =>
    {
        static Component[] Place() =>
        [
            Stage.Add(new Node()).Add(new LocalizationManager()),
            Stage.Add(new Node()).Add(new GlobalSound()),
            Stage.Add(new Node()).Add(new GlobalNotice { m_txt = new Label(), m_txtFriend = new Label() }),
        ];

        var (first, later) = (Place(), Place());
        Frames.Step();

        Assert.Equal<Component?>(first, [LocalizationManager.instance, GlobalSound.Instance, GlobalNotice.Instance]);
        Assert.All(later, copy => Assert.True(copy.IsGone));
    });

    [Fact]
    public void ChoosingAnotherLanguageRelabelsSavesAndCloses() => Sandbox.Run(() =>
    {
        Stage.Add(new Node()).Add(new LocalizationManager());
        GameData.LoadAll();
        var label = Stage.Add(new Node()).Add(new Label());
        label.Node.Add(new ChangeLanguage { m_strKeyCode = "QUIT" });
        var panel = Stage.Add(new Node()).Add(new Language { m_language = [] });

        panel.SelectLanguage(LanguageIndex.English);
        Assert.Equal(("Quit", true), (label.Text, panel.Node.IsOn));
        // English left the panel open, while a change to another language closes it. Loading the
        // data again afterwards shows that the choice was saved and not just held in memory.
        panel.SelectLanguage(LanguageIndex.Japanese);
        GameData.LoadAll();

        Assert.Equal(("終了", false, "ja"), (label.Text, panel.Node.IsOn, Typography.Language));
    });
}
