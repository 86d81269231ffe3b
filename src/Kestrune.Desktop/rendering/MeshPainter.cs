/*
 * Sets up the mesh shader and the card's state for each mesh part, then issues its draw. Begin
 * turns a view, its lighting and an optional shadow map into the shader's scene values; it must
 * run before the first draw and again whenever the view changes. Draw and DrawDepth pick a shader
 * variant and share one private overload that sets uniforms, winding, depth use and blending.
 */
namespace Kestrune.Desktop;

/// <summary>Draws lit meshes for one view at a time.</summary>
internal sealed unsafe class MeshPainter(PictureResources resources)
{
    private View view = null!;
    private MeshShader.SceneInputs scene;
    private View? sunView;

    public void Begin(View newView, ShadowMap? shadows = null)
    {
        view = newView;
        var light = view.Lighting;
        // Once scaled below, its dot product with a world point is 0 where haze starts and 1 where
        // it ends: with haze from 20 to 70, a point 45 ahead gets 25 / 50 = 0.5.
        var hazePlane = new Vector4(view.Forward, -Vector3.Dot(view.Position, view.Forward) - light.HazeStart);
        scene = new(
            view.ToClip,
            shadows?.View.ToClip ?? Matrix4x4.Identity,
            Eye: view.Camera.IsOrthographic ? new(-view.Forward, 0f) : new(view.Position, 1f),
            hazePlane / MathF.Max(light.HazeEnd - light.HazeStart, 1f),
            ToSun: new(-light.SunDirection.Normalized, shadows?.SurfaceOffset ?? 0f),
            light.Sun,
            light.SkyFill,
            light.GroundFill,
            light.Rim,
            new(view.Right, 0f),
            new(view.Up, 0f),
            light.Haze.WithAlpha(light.HazeStrength));
        sunView = shadows?.View;
    }

    public void Draw(in MeshPart part)
    {
        // Looked up before program and state are set, since a portrait's first lookup draws with a
        // painter of its own.
        var texture = resources.TextureOf(part.Material.Texture);
        var features = (texture is null ? MeshFeatures.None : MeshFeatures.Textured)
            | (part.Material.Blending == Blending.Cutout ? MeshFeatures.Cutout : MeshFeatures.None)
            | (MayLieInShadow(part) ? MeshFeatures.Shadowed : MeshFeatures.None)
            | (part.Copies is null ? MeshFeatures.None : MeshFeatures.Copies);
        texture?.Bind(repeating: true);
        Draw(part, features);
    }

    /// <summary>Draws only how far away a part is, as if it were solid.</summary>
    public void DrawDepth(in MeshPart part)
    {
        Gpu.WriteColor(false);
        // A fading material would test depth but write none, so the standard one takes its place.
        Draw(part with { Material = Material.Standard }, MeshFeatures.DepthOnly);
        Gpu.WriteColor(true);
    }

    /// <summary>
    /// Copies skip the bounds test because their pose is the identity and does not tell where they
    /// lie.
    /// </summary>
    private bool MayLieInShadow(in MeshPart part) => sunView is not null
        && part is { IsSolid: true, Material.IsLit: true }
        && (part.Copies is not null || sunView.Sees(part.Mesh.Bounds.Transformed(part.Pose)));

    private void Draw(in MeshPart part, MeshFeatures features)
    {
        var material = part.Material;
        var isMirrored = part.Pose.GetDeterminant() < 0f;
        var program = resources.MeshShaders[features];
        program.Use();
        program.Set("scene", scene);
        program.Set("thing", InputsOf(part, isMirrored));
        // A mirrored pose and an upside-down target each reverse the winding, so both together
        // cancel out.
        Gl.FrontFace(isMirrored == view.IsUpsideDown ? Gl.Clockwise : Gl.CounterClockwise);

        var depth = part.IsSolid ? DepthUse.TestAndWrite : material.IsAlwaysInFront ? DepthUse.Ignore : DepthUse.Test;
        Gpu.SetState(blend: !part.IsSolid, depth, cullBacks: !material.IsTwoSided);
        if (part.Copies is { } emitter)
            resources.SolidParticles.Draw(emitter, resources.Meshes[part.Mesh]);
        else
            resources.Meshes[part.Mesh].Draw(part.Slot, part.Pose, view);
    }

    private static MeshShader.ThingInputs InputsOf(in MeshPart part, bool isMirrored)
    {
        var material = part.Material;
        var switches = new Vector4(
            material.IsLit ? 1f : 0f,
            material.IsHazed ? 1f : 0f,
            material.Blending == Blending.Additive ? 0f : 1f,
            material.Blending == Blending.Transparent ? 1f : 0f);
        // The shader multiplies colour by alpha, so a leftover alpha would darken an opaque part.
        var tint = material.Blending == Blending.Opaque ? material.Color.WithAlpha(1f) : material.Color;

        // The cofactors of the pose's turn and scale keep normals upright under any scale; a mirrored pose turns them inside out.
        var pose = part.Pose;
        // A scale of (2, 1, 1) yields cofactors (1, 2, 2), which tilt normals away from the
        // stretched axis; the shader restores their length.
        var (x, y, z) = (new Vector3(pose.M11, pose.M12, pose.M13), new Vector3(pose.M21, pose.M22, pose.M23), new Vector3(pose.M31, pose.M32, pose.M33));
        var handedness = isMirrored ? -1f : 1f;
        return new(
            pose, tint, material.Glow, new(material.TextureOffset, 0f, 0f), switches,
            new(Vector3.Cross(y, z) * handedness, 0f), new(Vector3.Cross(z, x) * handedness, 0f), new(Vector3.Cross(x, y) * handedness, 0f));
    }
}
