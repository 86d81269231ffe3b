/*
 * Compares what the game's sources name with what the catalogue and the string tables hold, and
 * tries out the content itself. SourceLiteral supplies the string literals of two projects, and
 * the patterns at the end pick those that look like resource paths or text keys. Further tests
 * build the templates and scenes, complete the numbered families of keys, hold the other languages
 * against English and measure the loudness of the sounds. Offenders are gathered as sequences and
 * reported together through AssertNone.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Game.Tests;

/// <summary>Holds what the sources ask for against what the catalogue and the string tables have.</summary>
public sealed partial class ContentTests
{
    /// <summary>
    /// Scanned from the source files once for the class, so the tests must run inside the
    /// repository; elsewhere the scan throws.
    /// </summary>
    private static readonly SourceLiteral[] inGame = [.. SourceLiteral.In("Kestrune.Game")];
    private static readonly SourceLiteral[] inContent = [.. SourceLiteral.In("Kestrune.Content")];

    [Fact]
    public void EveryResourceAndSceneCanBeBuiltAndItsLabelsHaveTexts() => Sandbox.Run(() =>
    {
        // GetValue finds no texts until a manager stands on the stage, so it goes up before any
        // label is set.
        Stage.Add(new Node()).Add(new LocalizationManager());
        GameData.LoadAll();
        LoadEvery<Material>();
        LoadEvery<Mesh>();
        LoadEvery<Sprite>();

        // Only delegates are gathered here, so that nothing is built until the guarded loop
        // reaches it.
        var builders = LoadEvery<Template>().Select(template => (Func<Node>)template.Build)
            .Concat(Scenes.All.Values.Select(scene => (Func<Node>)scene.Build));
        foreach (var build in builders)
            FrameLoop.Guard(() => build().FindAllBelow<ChangeLanguage>(includeOff: true).ForEach(label => label.SetLanguage()));
    });

    [Fact]
    public void EveryResourcePathInTheSourcesResolves()
    {
        using var sandbox = new Sandbox();
        // One set for the five kinds: a path counts as resolved whichever kind it belongs to.
        var paths = sandbox.Ask(() => Catalog.Paths<Template>().Concat(Catalog.Paths<SoundClip>()).Concat(Catalog.Paths<Sprite>())
            .Concat(Catalog.Paths<Material>()).Concat(Catalog.Paths<Mesh>()).ToHashSet());

        // Literals handed straight to the catalogue are taken from both projects, path-shaped ones
        // from the game alone. Lines with FindChild are passed over, so that a path between nodes
        // is not taken for a resource.
        var askedByName = inGame.Concat(inContent).Where(literal => CatalogueCall().IsMatch(literal.Before));
        var lookingLikePaths = inGame.Where(literal => PathShape().IsMatch(literal.Text) && !literal.Line.Contains("FindChild("));

        // Union compares the records by value, so a literal caught both ways is reported once.
        AssertNone(askedByName.Union(lookingLikePaths).Where(literal => !literal.IsAmong(paths)));
    }

    [Fact]
    public void EveryStringKeyInTheSourcesHasAText()
    {
        var keys = TableOf(LanguageIndex.English).Keys.ToHashSet();

        // "AI_" begins the names of computer players.
        var asked = inGame.Concat(inContent).Where(literal => !literal.Text.StartsWith("AI_", StringComparison.Ordinal)
            && (KeyShape().IsMatch(literal.Sample) || (Capitals().IsMatch(literal.Sample) && TextCall().IsMatch(literal.Before))));

        AssertNone(asked.Where(literal => !literal.IsAmong(keys)));
    }

    [Fact]
    public void EveryNumberedFamilyOfTextsIsComplete()
    {
        var tanks = from kind in Enumerable.Range(1, Global.MAX_TANK) from line in Enumerable.Range(1, 4) select $"TANK-{kind}-{line}";
        var tips = Enumerable.Range(1, Tips.Count).Select(tip => $"TIP_{tip}");
        // The second argument of Range is a count, so naming the last mode there fits a numbering
        // that starts at 1. The same goes for the presences.
        var modes = Enumerable.Range(GameMode.Duel, GameMode.Defence).Select(mode => $"MODE_{mode}");
        var presences = Enumerable.Range(Presence.Menus, Presence.Results).Select(status => $"LOGIN_STAT_{status}");

        AssertNone(tanks.Concat(tips).Concat(modes).Concat(presences).Except(TableOf(LanguageIndex.English).Keys));
    }

    [Theory]
    [InlineData(LanguageIndex.Chinese)]
    [InlineData(LanguageIndex.Korean)]
    [InlineData(LanguageIndex.Japanese)]
    [InlineData(LanguageIndex.Spanish)]
    public void EveryLanguageHasTheKeysAndPlaceholdersOfEnglish(int language)
    {
        var (english, other) = (TableOf(LanguageIndex.English), TableOf(language));

        // The union of keys finds one that is missing on either side. Placeholders compare as sets
        // of whole matches: their order and repetition may differ, but {0} and {0:N0} do not
        // agree.
        AssertNone(english.Keys.Union(other.Keys).Where(key =>
            !english.TryGetValue(key, out var original) || !other.TryGetValue(key, out var translation)
            || string.IsNullOrWhiteSpace(translation) || !PlaceholdersOf(original).SetEquals(PlaceholdersOf(translation))));
    }

    [Fact]
    public void NoSoundIsSilentOrClips() => Sandbox.Run(() =>
    {
        const float quietestPeak = 0.02f;
        // Clips load on several threads at once here. An empty clip keeps the peak of 0 that the
        // fold starts with, and so fails as silent.
        var peaks = Catalog.Paths<SoundClip>().AsParallel().ToDictionary(
            path => path,
            path => Catalog.Load<SoundClip>(path)!.Samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Abs(sample))));

        Assert.NotEmpty(peaks);
        // The negated pattern also catches a peak that is not a number, which would slip through a
        // plain test for too low or too high.
        AssertNone(peaks.Where(clip => clip.Value is not (> quietestPeak and < 1f)));
    });

    /// <summary>
    /// The list is filled at once, so a call whose result is dropped still loads every resource of
    /// the kind.
    /// </summary>
    private static List<T> LoadEvery<T>() where T : class => [.. Catalog.Paths<T>().Select(path => Catalog.Load<T>(path)!)];

    /// <summary>A table by key; reading one with a key twice fails.</summary>
    private static Dictionary<string, string> TableOf(int language) =>
        LocalizationData.Read(GameData.m_language[language]).items.ToDictionary(item => item.key, item => item.value);

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>Unlike the usual check for emptiness, it lists every offender.</summary>
    private static void AssertNone<T>(IEnumerable<T> offenders)
    {
        var list = string.Join('\n', offenders);
        Assert.True(list.Length == 0, list);
    }

    /// <summary>
    /// Runs on the text before a literal, so the end anchor demands that the literal follows the
    /// opening bracket directly.
    /// </summary>
    [GeneratedRegex(@"Catalog\.(Load<\w+>|Template|Instantiate)\($")]
    private static partial Regex CatalogueCall();

    /// <summary>
    /// Other text may stand between the call and the literal, such as a condition, but no bracket
    /// or comma, which keeps to the first argument.
    /// </summary>
    [GeneratedRegex(@"(LocalizationManager\.GetValue\(|ShowError\(|m_strKeyCode = )[^(),]*$")]
    private static partial Regex TextCall();

    [GeneratedRegex(@"^[A-Za-z_]\w*/")]
    private static partial Regex PathShape();

    /// <summary>
    /// Takes both LOGIN_STAT_1 and TANK-3-2. It sees the sample, in which a hole has become 1.
    /// </summary>
    [GeneratedRegex(@"^([A-Z]{2,}(_[A-Z0-9]+)+|[A-Z]{3,}\d?(-\d+)+)$")]
    private static partial Regex KeyShape();

    /// <summary>
    /// Too loose to tell a key by itself, hence used only together with TextCall.
    /// </summary>
    [GeneratedRegex("^[A-Z]{2}")]
    private static partial Regex Capitals();

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
