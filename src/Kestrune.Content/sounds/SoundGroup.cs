namespace Kestrune.Content;

/// <summary>Registers related sounds, all equally loud.</summary>
internal readonly struct SoundGroup(float loudness)
{
    /// <summary>Ticks and patters that repeat many times a second.</summary>
    public static SoundGroup Faint => new(0.025f);

    /// <summary>The menus' clicks and chimes, which leave room for their quiet music.</summary>
    public static SoundGroup Soft => new(0.07f);

    public static SoundGroup Clear => new(0.14f);

    /// <summary>Guns and explosions.</summary>
    public static SoundGroup Loud => new(0.26f);

    public static SoundGroup Music => new(0.36f);

    public void Add(string name, Func<Recipe> recipe, float? loopSeconds = null)
    {
        var level = loudness;
        Catalog.Add($"sound/{name}", () => new SoundClip(() => Synthesizer.Render(recipe(), level, loopSeconds)));
    }
}
