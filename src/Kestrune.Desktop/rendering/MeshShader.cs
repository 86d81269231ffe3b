/*
 * Holds the GLSL source of the mesh shader, compiles it into one program per combination of
 * features, and declares the uniform data it reads. Compile turns each set flag into a symbol that
 * the #ifdef blocks test, and the resource cache keeps the resulting programs. MeshPainter fills
 * SceneInputs once per view and ThingInputs once per part. Their fields must stay in the order of
 * the shader's #define rows: 18 vectors for the scene and 11 for the thing, a matrix taking four.
 */
namespace Kestrune.Desktop;

/// <summary>The shader of all meshes. Light and haze are worked out at the corners: in software every pixel's work counts.</summary>
internal static class MeshShader
{
    /// <summary>
    /// Colour leaves here already multiplied by alpha, and COVERS then zeroes the alpha of additive
    /// parts, which also spares them the haze's colour. Sunlight travels apart when SHADOWED, so
    /// that a shadow removes it alone, and haze travels apart when TEXTURED, so that the picture
    /// does not tint it. Corners whose normal is shorter than 0.5 count as unlit. Haze rises fast
    /// and then levels off: halfway through its range, 0.5 * (2 - 0.5) gives 0.75 of full strength.
    /// Copies ignore POSE and take turn, size and place from their own attributes.
    /// </summary>
    private const string VertexCode = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 texturePoint;
        layout(location = 3) in vec4 color;

        #ifdef COPIES
        layout(location = 4) in vec4 copyTurn;
        layout(location = 5) in vec4 copyPlace;
        layout(location = 6) in vec4 copyTint;

        vec3 turned(vec3 v)
        {
            return v + 2.0 * cross(copyTurn.xyz, cross(copyTurn.xyz, v) + copyTurn.w * v);
        }
        #endif

        uniform vec4 scene[18];
        #define TO_CLIP mat4(scene[0], scene[1], scene[2], scene[3])
        #define TO_SHADOW mat4(scene[4], scene[5], scene[6], scene[7])
        #define EYE scene[8]
        #define HAZE_PLANE scene[9]
        #define TO_SUN scene[10].xyz
        #define SHADOW_OFFSET scene[10].w
        #define SUN scene[11].rgb
        #define SKY_FILL scene[12].rgb
        #define GROUND_FILL scene[13].rgb
        #define RIM scene[14].rgb
        #define RIGHT scene[15].xyz
        #define UP scene[16].xyz
        #define HAZE scene[17]

        uniform vec4 thing[11];
        #define POSE mat4(thing[0], thing[1], thing[2], thing[3])
        #define TO_FACING mat3(thing[8].xyz, thing[9].xyz, thing[10].xyz)
        #define TINT thing[4]
        #define GLOW thing[5].rgb
        #define TEXTURE_OFFSET thing[6].xy
        #define IS_LIT thing[7].x
        #define IS_HAZED thing[7].y
        #define COVERS thing[7].z
        #define KEEPS_GLOW thing[7].w

        // Each output costs every triangle its setup, so only those that a variant reads are made.
        out vec4 shade;
        #ifdef TEXTURED
        out vec3 mist;
        out vec2 point;
        #endif
        #ifdef SHADOWED
        out vec3 sunlight;
        out vec3 shadowPoint;
        #endif

        void main()
        {
        #ifdef COPIES
            vec4 world = vec4(turned(position) * copyPlace.w + copyPlace.xyz, 1.0);
            vec3 facing = turned(normal);
            vec4 base = color * copyTint * TINT;
        #else
            vec4 world = POSE * vec4(position, 1.0);
            vec3 facing = TO_FACING * normal;
            facing *= inversesqrt(max(dot(facing, facing), 1e-30));
            vec4 base = color * TINT;
        #endif
            gl_Position = TO_CLIP * world;
        #ifdef DEPTHONLY
            return;
        #endif

            float lit = IS_LIT * step(0.25, dot(normal, normal));

            float sunward = dot(facing, TO_SUN);
            float glance = 1.0 - abs(dot(facing, normalize(EYE.xyz - world.xyz * EYE.w)));
            float rimSide = clamp(0.15 - dot(facing, RIGHT) * dot(TO_SUN, RIGHT) * 1.8 + dot(facing, UP) * 0.1, 0.0, 1.0);
            vec3 fill = mix(GROUND_FILL, SKY_FILL, facing.y * 0.5 + 0.5) * (1.0 + 0.12 * min(sunward, 0.0));

            float alpha = clamp(base.a, 0.0, 1.0);
            vec3 glow = GLOW * max(alpha, KEEPS_GLOW);
            vec3 ambient = mix(base.rgb, base.rgb * fill + RIM * glance * glance * rimSide, lit) * alpha + glow;
            vec3 sunlit = base.rgb * SUN * max(sunward, 0.0) * lit * alpha;

            float far = clamp(dot(HAZE_PLANE, world) * IS_HAZED, 0.0, 1.0);
            float hazed = far * (2.0 - far) * HAZE.a;
            shade = vec4(ambient * (1.0 - hazed), alpha * COVERS);
            sunlit *= 1.0 - hazed;
            vec3 hazeLight = HAZE.rgb * hazed * shade.a;
        #ifdef SHADOWED
            sunlight = sunlit;
            shadowPoint = (TO_SHADOW * vec4(world.xyz + facing * SHADOW_OFFSET, 1.0)).xyz * 0.5 + 0.5;
        #else
            shade.rgb += sunlit;
        #endif
        #ifdef TEXTURED
            mist = hazeLight;
            point = texturePoint + TEXTURE_OFFSET;
        #else
            shade.rgb += hazeLight;
        #endif
        }
        """;

    /// <summary>
    /// The shadow lookup yields the share of sunlight that arrives. Near the map's edge it fades to
    /// full light: a distance from the centre of 0.45 gives 0.45 * 20 - 9 = 0, and 0.5 gives 1, so
    /// shadows end without a hard border. Haze is scaled by the texel's alpha to stay off the
    /// picture's empty areas. A cutout drops pixels below half alpha before dividing, which avoids
    /// a division by zero and leaves the others fully opaque.
    /// </summary>
    private const string FragmentCode = """
        in vec4 shade;
        #ifdef TEXTURED
        in vec3 mist;
        in vec2 point;
        #endif
        #ifdef SHADOWED
        in vec3 sunlight;
        in vec3 shadowPoint;
        #endif
        uniform sampler2D picture;
        uniform sampler2DShadow shadows;
        out vec4 result;

        void main()
        {
        #ifdef DEPTHONLY
            result = vec4(1.0);
            return;
        #endif
            vec4 color = shade;
        #ifdef SHADOWED
            vec3 fromCenter = abs(shadowPoint - 0.5);
            float beyond = clamp(max(max(fromCenter.x, fromCenter.y), fromCenter.z) * 20.0 - 9.0, 0.0, 1.0);
            color.rgb += sunlight * max(texture(shadows, shadowPoint), beyond);
        #endif
        #ifdef TEXTURED
            vec4 texel = texture(picture, point);
            color = color * texel + vec4(mist * texel.a, 0.0);
        #endif
        #ifdef CUTOUT
            if (color.a < 0.5)
                discard;
            color /= color.a;
        #endif
            result = color;
        }
        """;

    /// <summary>
    /// Runs when the cache lacks a combination, and leaves the new program in use; MeshPainter
    /// selects its program again before setting uniforms.
    /// </summary>
    public static ShaderProgram Compile(MeshFeatures features)
    {
        // None has no bit and so drops out: Textured and Shadowed together, 5, yield just those
        // two.
        var switches = Enum.GetValues<MeshFeatures>().Where(feature => (features & feature) != 0);
        // The upper-case member names are the symbols in the GLSL, so renaming a member without
        // its #ifdef silently switches that step off.
        var program = new ShaderProgram(VertexCode, FragmentCode, switches.Select(feature => feature.ToString().ToUpperInvariant()));
        program.Use();
        // ShadowMap leaves its depth texture in this slot. The two samplers differ in type, and
        // OpenGL does not let such samplers share a slot in one draw.
        program.SetSampler("shadows", ShadowMap.TextureSlot);
        return program;
    }

    /// <summary>The shader's <c>scene</c>, row by row.</summary>
    public readonly record struct SceneInputs(
        Matrix4x4 ToClip, Matrix4x4 ToShadow, Vector4 Eye, Vector4 HazePlane, Vector4 ToSun,
        Color Sun, Color SkyFill, Color GroundFill, Color Rim, Vector4 Right, Vector4 Up, Color Haze);

    /// <summary>The shader's <c>thing</c>, row by row.</summary>
    /// <param name="ToFacing">Turns a normal of the mesh into one of the world, whatever the pose's scale: three columns.</param>
    public readonly record struct ThingInputs(
        Matrix4x4 Pose, Color Tint, Color Glow, Vector4 TextureOffset, Vector4 Switches, Vector4 ToFacingX, Vector4 ToFacingY,
        Vector4 ToFacingZ);
}

/// <summary>The costlier steps of the mesh shader, which are compiled in only where needed.</summary>
[Flags]
internal enum MeshFeatures
{
    /// <summary>
    /// The plain variant, with sun and haze added at the corners. Every other member needs a bit of
    /// its own, because combinations are the cache's keys.
    /// </summary>
    None = 0,
    Textured = 1,
    /// <summary>
    /// Goes by the material's blending, with or without a texture.
    /// </summary>
    Cutout = 2,
    /// <summary>
    /// Costs a depth comparison per pixel, so MeshPainter sets it just for solid, lit parts that
    /// the sun's view may contain.
    /// </summary>
    Shadowed = 4,

    /// <summary>No colour at all, which lets the compiler drop the lighting.</summary>
    DepthOnly = 8,

    /// <summary>An emitter's copies of a mesh, each with its own turn, place, size and tint.</summary>
    Copies = 16,
}
