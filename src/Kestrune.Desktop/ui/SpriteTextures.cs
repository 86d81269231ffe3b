using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>A sprite as pixels. <paramref name="Middle"/> is the colour inside its borders, if that is flat.</summary>
internal readonly record struct SpritePicture(Patch Patch, Color? Middle = null);

/// <summary>The pixels of SVG sprites, at the sizes at which they are shown.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int LongestSide = 4096;
    private const int SizesPerDoubling = 8;

    /// <summary>In the world a sprite has no one size on the screen, so it gets at least this many pixels and mipmaps.</summary>
    private const float WorldPixels = 256f;

    private readonly Atlas atlas;
    private readonly Dictionary<Request, SpritePicture> packed = [];
    private readonly GpuCache<Request, GpuTexture> large = new(Upload);
    private readonly GpuCache<Request, GpuTexture> inWorld = new(UploadWithMipmaps);

    public SpriteTextures(Atlas atlas)
    {
        this.atlas = atlas;
        atlas.Emptied += packed.Clear;
    }

    /// <summary>The sprite with about so many pixels, for the interface.</summary>
    public SpritePicture PictureOf(SvgSprite sprite, Vector2 pixels)
    {
        var request = Request.For(sprite, pixels);
        if (Math.Max(request.Width, request.Height) > Atlas.LongestEntry)
            return new SpritePicture(Patch.Whole(large[request]));
        if (packed.TryGetValue(request, out var known))
            return known;

        using var pixmap = SvgRasteriser.Draw(sprite, request.Width, request.Height);
        var picture = new SpritePicture(atlas.Add(pixmap), MiddleOf(sprite, pixmap));
        return packed[request] = picture;
    }

    /// <summary>The sprite alone on a texture, so that it can repeat.</summary>
    public GpuTexture TileOf(SvgSprite sprite, Vector2 pixels) => large[Request.For(sprite, pixels)];

    public GpuTexture WorldTextureOf(SvgSprite sprite) =>
        inWorld[Request.For(sprite, sprite.Size * MathF.Max(WorldPixels / MathF.Max(sprite.Size.X, sprite.Size.Y), 1f))];

    public void EndPicture()
    {
        large.Age();
        inWorld.Age();
    }

    public void Dispose()
    {
        large.Dispose();
        inWorld.Dispose();
    }

    private static GpuTexture Upload(Request request)
    {
        using var pixmap = SvgRasteriser.Draw(request.Sprite, request.Width, request.Height);
        return new GpuTexture(pixmap.Width, pixmap.Height, pixmap.Pixels);
    }

    /// <remarks>Asked to make the smaller levels, a software driver would stall the picture for tens of milliseconds.</remarks>
    private static GpuTexture UploadWithMipmaps(Request request)
    {
        var levels = int.Log2(Math.Max(request.Width, request.Height)) + 1;
        List<byte> pixels = new(request.Width * request.Height * sizeof(uint) * 3 / 2);
        for (var level = 0; level < levels; level++)
        {
            var (width, height) = (Math.Max(request.Width >> level, 1), Math.Max(request.Height >> level, 1));
            using var pixmap = SvgRasteriser.Draw(request.Sprite, width, height);
            pixels.AddRange(pixmap.Pixels);
        }

        return new GpuTexture(request.Width, request.Height, CollectionsMarshal.AsSpan(pixels), levels);
    }

    private static Color? MiddleOf(SvgSprite sprite, Pixmap pixmap)
    {
        var (border, scale) = (sprite.Border, new Vector2(pixmap.Width, pixmap.Height) / sprite.Size);
        var middle = SKRectI.Ceiling(new SKRect(
            border.Left * scale.X, border.Top * scale.Y, pixmap.Width - border.Right * scale.X, pixmap.Height - border.Bottom * scale.Y));
        return border == default || middle.Width < 1 || middle.Height < 1 ? null : pixmap.FlatColorOf(middle);
    }

    private readonly record struct Request(SvgSprite Sprite, int Width, int Height)
    {
        public static Request For(SvgSprite sprite, Vector2 pixels) => new(sprite, RoundUp(pixels.X), RoundUp(pixels.Y));

        /// <summary>Sizes come in steps, so that something that grows is not drawn anew in every frame.</summary>
        private static int RoundUp(float pixels)
        {
            var whole = Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 2, LongestSide);
            var step = Math.Max((1 << int.Log2(whole)) / SizesPerDoubling, 1);
            return (whole + step - 1) / step * step;
        }
    }
}
