namespace Kestrune.Content;

/// <summary>A sound as a stack of layers. Recipes are added to each other and reshaped as a whole.</summary>
internal sealed class Recipe(IEnumerable<Layer> layers)
{
    public IReadOnlyList<Layer> Layers { get; } = [.. layers];

    public static Recipe operator +(Recipe a, Recipe b) => new([.. a.Layers, .. b.Layers]);

    public static Recipe operator *(Recipe recipe, float gain) => recipe.Each(layer => layer with { Gain = layer.Gain * gain });

    public static Recipe Mix(IEnumerable<Recipe> recipes) => new(recipes.SelectMany(recipe => recipe.Layers));

    public Recipe At(float seconds) => Each(layer => layer with { Start = layer.Start + seconds });

    public Recipe Pitched(float factor) => Each(layer => layer with { FromHz = layer.FromHz * factor, ToHz = layer.ToHz * factor });

    /// <summary>Rises for a share of its length before it dies away.</summary>
    public Recipe Swell(float share) => Each(layer => layer with { AttackSeconds = layer.Seconds * share });

    public Recipe Held(float share = 0.8f) => Each(layer => layer with { Hold = share });

    public Recipe Wobble(float hz, float depth) => Each(layer => layer with { Wobble = (hz, depth) });

    public Recipe Flutter(float hz, float depth = 0.8f) => Each(layer => layer with { Flutter = (hz, depth) });

    public Recipe Filtered(float from, float to) => Each(layer => layer with { Brightness = (from, to) });

    public Recipe Driven(float drive) => Each(layer => layer with { Drive = drive });

    /// <summary>Sounds several times, each time changed in pitch and level by a further factor.</summary>
    public Recipe Repeat(int times, float everySeconds, float pitch = 1f, float gain = 1f) =>
        Mix(Enumerable.Range(0, times).Select(i => At(i * everySeconds).Pitched(MathF.Pow(pitch, i)) * MathF.Pow(gain, i)));

    public Recipe Echo(float seconds = 0.11f) => Repeat(3, seconds, gain: 0.28f);

    /// <summary>Sounds several times at uneven moments and pitches, ever more faintly, as falling debris does.</summary>
    public Recipe Scatter(int times, float withinSeconds)
    {
        var chance = new Random(times);
        return Mix(Enumerable.Range(0, times).Select(i =>
            At((i + chance.NextSingle() * 0.8f) / times * withinSeconds)
                .Pitched(0.7f + chance.NextSingle() * 0.7f) * (1f - 0.75f * i / times)));
    }

    private Recipe Each(Func<Layer, Layer> change) => new(Layers.Select(change));
}
