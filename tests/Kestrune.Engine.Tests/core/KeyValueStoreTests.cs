/*
 * Writes, damages and reopens key-value stores in a temporary folder to check what survives. A
 * store lives in store.json with a copy beside it; opening reads both, takes lost values from the
 * copy and sets a damaged file aside as damaged-1, and Flush brings both files into line. The
 * tests follow that order: prepare the files, open, compare values and warnings, flush, then
 * compare the files. Record gathers the log lines on which the warning checks rest.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>A store as builds before its check wrote it.</summary>
    private const string Written = """{"login":"L","medals":"M","name":"N"}""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    private readonly List<string> warnings = [];

    public KeyValueStoreTests() => Log.Written += Record;

    private string StorePath => Path.Combine(folder.FullName, "store.json");

    private string CopyPath => $"{StorePath}.copy";

    public void Dispose()
    {
        // The log's event is static and would otherwise go on calling this instance after its
        // test.
        Log.Written -= Record;
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"name\":\"Ad")]
    [InlineData("{\"name\":null}")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideAndANewOneKeepsItsValues(string damaged)
    {
        var path = Path.Combine(folder.FullName, "store.json");
        File.WriteAllText(path, damaged);

        // No copy exists in this test, so nothing can be restored and the store opens without the
        // value.
        var store = new KeyValueStore(path);
        Assert.False(store.Contains("name"));
        store.Set("name", "Ada");
        store.Flush();

        Assert.Equal("Ada", new KeyValueStore(path).Get("name"));
        Assert.Equal(damaged, File.ReadAllText($"{path}.damaged-1"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    // The file holds newer medals than its copy, so that each case shows which of the two every value came from. Both were
    // written by an older build: a file without a check is read as before.
    [Theory]
    [InlineData("one value null", """{"login":null,"medals":"M2","name":"N"}""", "L", "M2",
        "2 values were read from it and 1 from the last good copy (login)")]
    [InlineData("one value of the wrong shape", """{"login":{"idx":4},"medals":"M2","name":"N"}""", "L", "M2",
        "and 1 from the last good copy (login)")]
    [InlineData("cut short in its last value", """{"medals":"M2","name":"N","login":"L""", "L", "M2",
        "and 1 from the last good copy (login)")]
    [InlineData("cut short in its first value", """{"login":"L""", "L", "M",
        "0 values were read from it and 3 from the last good copy (login, medals, name)")]
    [InlineData("garbage after a whole store", """{"login":"L2","medals":"M2","name":"N"}x""", "L2", "M2",
        "3 values were read from it and 0 from")]
    [InlineData("garbage", "\u0007\u00ff{]", "L", "M", "and 3 from the last good copy")]
    [InlineData("empty", "", "L", "M", "and 3 from the last good copy")]
    [InlineData("a list", "[1]", "L", "M", "and 3 from the last good copy")]
    [InlineData("missing", null, "L", "M", "was missing: 3 values came back from the last good copy (login, medals, name)")]
    public void WhatADamagedFileLostComesBackFromTheCopyAndTheRestStandsAsStored(
        string damage, string? file, string login, string medals, string said)
    {
        WriteOlderStore();
        if (file is null)
            File.Delete(StorePath);
        else
            File.WriteAllText(StorePath, file);

        var store = new KeyValueStore(StorePath);

        Assert.Equal((login, medals, "N"), (store.Get("login"), store.Get("medals"), store.Get("name")));
        // The damaged file must be kept as it was, character for character. A missing file leaves
        // nothing to set aside, so null is expected on both sides.
        Assert.Equal(file, File.Exists($"{StorePath}.damaged-1") ? File.ReadAllText($"{StorePath}.damaged-1") : null);
        var isSaid = warnings is [var line] && line.StartsWith("Warning: ", StringComparison.Ordinal) && line.Contains(said);
        Assert.True(isSaid, $"{damage}: {string.Join(" | ", warnings)}");

        store.Flush();
        AssertBothHold(File.ReadAllText(StorePath));
        Assert.Equal((login, medals), (new KeyValueStore(StorePath).Get("login"), new KeyValueStore(StorePath).Get("medals")));
        // Still only the warning from the first opening: the flush has mended both files, so the
        // two stores opened since then had nothing to report.
        Assert.Single(warnings);
    }

    [Fact]
    public void WithBothDamagedWhatCanBeReadOfEitherStandsAndBothAreSetAside()
    {
        WriteOlderStore();
        File.WriteAllText(StorePath, """{"medals":"M2","na""");
        File.WriteAllText(CopyPath, """{"login":"L","medals":"M","name":null}""");

        // Medals can be read from the store, whose next key is cut short, and login from the copy.
        // The name is lost in both, so it must be absent and not an empty or null value.
        var store = new KeyValueStore(StorePath);

        Assert.Equal(("L", "M2", false), (store.Get("login"), store.Get("medals"), store.Contains("name")));
        Assert.True(File.Exists($"{StorePath}.damaged-1") && File.Exists($"{CopyPath}.damaged-1"));
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void AStoreWithoutACopyOpensQuietlyAndItsFirstFlushWritesTheCopy()
    {
        File.WriteAllText(StorePath, Written);

        var store = new KeyValueStore(StorePath);
        store.Flush();

        var written = File.ReadAllText(StorePath);
        AssertBothHold(written);
        Assert.Empty(warnings);
        // This copy is well formed but lacks the name. A flush without any change must still
        // replace it, since a stale copy could not give the name back later.
        File.WriteAllText(CopyPath, """{"login":"L","medals":"M"}""");
        new KeyValueStore(StorePath).Flush();
        AssertBothHold(written);
        Assert.Equal(("L", "M", "N"), Read(new KeyValueStore(StorePath)));
    }

    // Each change leaves a well-formed store, which only the check tells apart from the one that was written.
    public static TheoryData<string, string, string> Changes => new()
    {
        { "a digit changed in place", "12345", "92345" },
        { "a key renamed", "\"medals\"", "\"medalz\"" },
        { "a value added", "}$", ",\"gems\":\"99\"}" },
        { "its check taken out", "^\\{\"[^\"]+\":\"[0-9a-f]+\",", "{" },
        { "its check replaced", "(?<=^\\{\"[^\"]+\":\")[0-9a-f]+", new string('0', 64) },
    };

    [Theory]
    [MemberData(nameof(Changes), DisableDiscoveryEnumeration = true)]
    public void AChangeThatTheStoreDidNotMakeIsSetAsideAndWhatItHeldComesBackFromTheCopy(string change, string pattern, string by)
    {
        var store = new KeyValueStore(StorePath);
        foreach (var (key, value) in new[] { ("login", "L"), ("medals", "12345"), ("name", "N") })
            store.Set(key, value);
        store.Flush();
        var written = File.ReadAllText(StorePath);
        // The patterns rely on the check being the first value of the file, in lower-case hex
        // digits. Should that layout change, a pattern might match nothing and the case would test
        // an intact file, which the next assertion prevents.
        var changed = Regex.Replace(written, pattern, by);
        Assert.NotEqual(written, changed);
        File.WriteAllText(StorePath, changed);

        store = new KeyValueStore(StorePath);

        // Nothing of a file that fails its check is used, not even the values that were left
        // alone: all three come from the copy, and the renamed and added keys are gone.
        Assert.Equal((("L", "12345", "N"), false, false), (Read(store), store.Contains("medalz"), store.Contains("gems")));
        Assert.Equal(changed, File.ReadAllText($"{StorePath}.damaged-1"));
        var isSaid = warnings is [var line] && line.Contains("0 values were read from it and 3 from the last good copy");
        Assert.True(isSaid, $"{change}: {string.Join(" | ", warnings)}");
        store.Flush();
        // The mended files equal the first writing to the last character, so what a flush writes,
        // check included, must depend only on the values and their order.
        AssertBothHold(written);
    }

    [Fact]
    public void AStoreFromAnOlderBuildGetsItsCheckAtItsNextWrite()
    {
        WriteOlderStore();
        var store = new KeyValueStore(StorePath);
        store.Flush();
        // Opening and flushing without a change leaves an older store as it was, still without a
        // check.
        Assert.Equal((Written, Written), (File.ReadAllText(StorePath), File.ReadAllText(CopyPath)));

        store.Set("medals", "M2");
        store.Flush();
        // The copy's text, check included, is put in place of the store with one value altered.
        // Had the flush written no check, M3 would be read as an older store's value; M2 shows
        // that the check was there and did not fit. The check is made of hex digits, so the
        // replacement cannot hit it.
        File.WriteAllText(StorePath, File.ReadAllText(CopyPath).Replace("M2", "M3", StringComparison.Ordinal));

        Assert.Equal(("L", "M2", "N"), Read(new KeyValueStore(StorePath)));
        Assert.Single(warnings);
    }

    private static (string, string, string) Read(KeyValueStore store) => (store.Get("login"), store.Get("medals"), store.Get("name"));

    private void WriteOlderStore()
    {
        File.WriteAllText(StorePath, Written);
        File.WriteAllText(CopyPath, Written);
    }

    private void AssertBothHold(string content)
    {
        Assert.Equal((content, content), (File.ReadAllText(StorePath), File.ReadAllText(CopyPath)));
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal((ownerOnly, ownerOnly), (File.GetUnixFileMode(StorePath), File.GetUnixFileMode(CopyPath)));
        }
    }

    private void Record(LogLevel level, string message)
    {
        // The log is shared by the whole process, so only lines that name this test's own folder
        // count. Every level is taken, and the level is put in front because a test looks for
        // "Warning: ".
        if (message.Contains(folder.FullName, StringComparison.Ordinal))
            warnings.Add($"{level}: {message}");
    }
}
