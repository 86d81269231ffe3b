using Raylib_cs;

namespace Kestrune.Desktop;

/// <summary>One corner of a quad. Its colour has a straight alpha, and multiplies the texture.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 TexturePoint, Color Color);

/// <summary>How a quad is laid over what is there. Neighbouring quads of one texture and style are drawn in one call.</summary>
public readonly record struct QuadStyle(bool IsAdditive = false, bool Repeats = false, bool IsAlwaysInFront = false, bool IsGrey = false);

/// <summary>Gathers unlit quads, of the interface and of the world alike, into as few draw calls as their order allows.</summary>
public sealed unsafe class QuadBatch : IDisposable
{
    private const int Capacity = 4096;

    private const string VertexCode = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 texturePoint;
        layout(location = 2) in vec4 color;
        uniform vec4 toClip[4];
        out vec2 point;
        out vec4 tint;

        void main()
        {
            point = texturePoint;
            tint = color;
            gl_Position = mat4(toClip[0], toClip[1], toClip[2], toClip[3]) * vec4(position, 1.0);
        }
        """;

    private const string FragmentCode = """
        in vec2 point;
        in vec4 tint;
        uniform sampler2D picture;
        out vec4 result;

        float brightness(vec4 color)
        {
            return dot(color.rgb, vec3(0.3, 0.59, 0.11));
        }

        void main()
        {
        #if defined(SMOOTHED)
            // Where brightness steps between neighbours, a pixel is blended with the two that lie along the step rather
            // than across it: that softens stair-cased edges and leaves straight ones crisp.
            ivec2 last = textureSize(picture, 0) - 1;
            ivec2 at = ivec2(point * vec2(last + 1));
            vec4 middle = texelFetch(picture, at, 0);
            vec4 up = texelFetch(picture, min(at + ivec2(0, 1), last), 0);
            vec4 down = texelFetch(picture, max(at - ivec2(0, 1), ivec2(0)), 0);
            vec4 right = texelFetch(picture, min(at + ivec2(1, 0), last), 0);
            vec4 left = texelFetch(picture, max(at - ivec2(1, 0), ivec2(0)), 0);
            vec4 lights = vec4(brightness(up), brightness(down), brightness(right), brightness(left));
            float self = brightness(middle);
            float contrast = max(max(max(lights.x, lights.y), max(lights.z, lights.w)), self)
                - min(min(min(lights.x, lights.y), min(lights.z, lights.w)), self);
            vec2 across = vec2(lights.z - lights.w, lights.x - lights.y);
            vec2 share = across.yx * across.yx / max(dot(across, across), 1e-8);

            // A line or a dot of one pixel has no step to follow, and stays as it is.
            vec4 smoothed = middle * (1.0 - (share.x + share.y) * 0.5) + ((left + right) * share.x + (up + down) * share.y) * 0.25;
            result = mix(middle, smoothed, smoothstep(0.03, 0.15, contrast)) * tint;
        #elif defined(TEXTURED)
            result = texture(picture, point) * tint;
        #else
            result = tint;
        #endif
        #ifdef GREY
            result.rgb = vec3(dot(result.rgb, vec3(0.25, 0.48, 0.1)));
        #endif
        }
        """;

    private readonly ShaderProgram plain = new(VertexCode, FragmentCode);
    private readonly ShaderProgram textured = new(VertexCode, FragmentCode, "TEXTURED");
    private readonly ShaderProgram grey = new(VertexCode, FragmentCode, "TEXTURED", "GREY");
    private readonly ShaderProgram smoothed = new(VertexCode, FragmentCode, "SMOOTHED");
    private readonly Vertex[] vertices = new Vertex[Capacity * 4];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    private int vertexCount;
    private (GpuTexture? Texture, bool Repeats, bool IsAlwaysInFront, bool IsGrey) pending;
    private bool isTranslucent;
    private Matrix4x4 toClip;
    private bool isInWorld;
    private Rect? clip;

    internal QuadBatch()
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        var indices = Enumerable.Range(0, Capacity * 6).Select(i => i / 6 * 4 + corners[i % 6]).ToArray();

        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, sizeof(Vertex), true);
        fixed (int* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(int), false);
        Gpu.DescribeAttribute(0, 3, Gl.Float, sizeof(Vertex), 0);
        Gpu.DescribeAttribute(1, 2, Gl.Float, sizeof(Vertex), 12);
        Gpu.DescribeAttribute(2, 4, Gl.UnsignedByte, sizeof(Vertex), 20);
    }

    /// <summary>Adds a quad by its corners, in order around it. Without a texture it is plain colour, which is much quicker.</summary>
    public void Add(GpuTexture? texture, in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d, QuadStyle style = default)
    {
        var wanted = (texture, style.Repeats, style.IsAlwaysInFront, style.IsGrey);
        if (wanted != pending || vertexCount == vertices.Length)
            Flush();
        pending = wanted;
        AddCorner(a, style);
        AddCorner(b, style);
        AddCorner(c, style);
        AddCorner(d, style);
    }

    /// <summary>Adds an upright picture whose top left shows texture point (0, 0).</summary>
    public void Add(GpuTexture? texture, Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, QuadStyle style = default) => Add(
        texture,
        new QuadCorner(center - halfRight + halfUp, new(0f, 0f), color),
        new QuadCorner(center + halfRight + halfUp, new(1f, 0f), color),
        new QuadCorner(center + halfRight - halfUp, new(1f, 1f), color),
        new QuadCorner(center - halfRight - halfUp, new(0f, 1f), color),
        style);

    /// <summary>Confines the quads that follow to a rectangle of the <see cref="Screen"/>, or frees them.</summary>
    public void Clip(Rect? area)
    {
        if (area != clip)
            Flush();
        clip = area;
    }

    /// <summary>Draws what has been gathered. Call it before changing or freeing a texture that was used in this picture.</summary>
    public void Flush()
    {
        if (vertexCount == 0)
            return;

        Draw(pending.Texture is null ? plain : pending.IsGrey ? grey : textured, blends: isTranslucent || pending.Texture is not null);
    }

    /// <summary>Fills the whole target with a picture of its size, whose edges it smooths, and goes on gathering as before.</summary>
    /// <param name="isOver">Whether the picture is laid over what the target holds, rather than put in its place.</param>
    public void Cover(GpuTexture picture, bool isOver)
    {
        Flush();
        var before = (toClip, isInWorld, clip);
        (toClip, isInWorld, clip) = (ScreenToClip(depth: 0f), false, null);
        var half = Screen.Size / 2f;
        Add(picture, half.WithZ(), Vector3.Right * half.X, Vector3.Down * half.Y, Color.White);
        Draw(smoothed, isOver);
        (toClip, isInWorld, clip) = before;
    }

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
        grey.Dispose();
        smoothed.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    /// <summary>From here on, positions are those of the <see cref="Screen"/>, which fills the target.</summary>
    internal void BeginScreen() => Begin(ScreenToClip(depth: 0f), false);

    /// <summary>Like <see cref="BeginScreen"/>, but behind everything solid.</summary>
    internal void BeginBackground() => Begin(ScreenToClip(depth: 0.999999f), true);

    /// <summary>From here on, positions are in the world, and solid things hide the quads.</summary>
    internal void BeginWorld(View view) => Begin(view.ToClip, true);

    /// <summary>Draws the gathered quads with a program, and begins to gather anew.</summary>
    private void Draw(ShaderProgram program, bool blends)
    {
        program.Use();
        program.Set("toClip", toClip);
        pending.Texture?.Bind(pending.Repeats);
        var depth = isInWorld && !pending.IsAlwaysInFront ? DepthUse.Test : DepthUse.Ignore;
        Gpu.SetState(blends, depth, cullBacks: false);
        if (clip is { } area)
            Gpu.Clip(Gpu.Target.Area.Part(new(area.Min / Screen.Size, area.Size / Screen.Size)));

        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        fixed (Vertex* data = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertexCount * sizeof(Vertex), data, Gl.StreamDraw);
        Gpu.DrawTriangles(0, vertexCount / 4 * 6);
        Rlgl.DisableScissorTest();
        (vertexCount, isTranslucent) = (0, false);
    }

    private static Matrix4x4 ScreenToClip(float depth) =>
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0f) * Matrix4x4.CreateTranslation(-1f, -1f, depth);

    private void Begin(Matrix4x4 matrix, bool inWorld)
    {
        Flush();
        (toClip, isInWorld, clip) = (matrix, inWorld, null);
    }

    private void AddCorner(in QuadCorner corner, QuadStyle style)
    {
        var color = PackedColor.Premultiplied(corner.Color, style.IsAdditive);
        isTranslucent |= color.A < byte.MaxValue;
        vertices[vertexCount++] = new(corner.Position, corner.TexturePoint, color);
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 TexturePoint, PackedColor Color);
}
