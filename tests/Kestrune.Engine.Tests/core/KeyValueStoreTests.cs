namespace Kestrune.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("{\"name\":\"Ad")]
    [InlineData("{\"name\":null}")]
    [InlineData("[1]")]
    public void ADamagedFileIsSetAsideAndANewOneKeepsItsValues(string damaged)
    {
        var path = Path.Combine(folder.FullName, "store.json");
        File.WriteAllText(path, damaged);

        var store = new KeyValueStore(path);
        Assert.False(store.Contains("name"));
        store.Set("name", "Ada");
        store.Flush();

        Assert.Equal("Ada", new KeyValueStore(path).Get("name"));
        Assert.Equal(damaged, File.ReadAllText($"{path}.damaged-1"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
