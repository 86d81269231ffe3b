namespace Kestrune.Desktop;

/// <summary>Draws lit meshes for one view at a time.</summary>
internal sealed unsafe class MeshPainter(PictureResources resources)
{
    private View view = null!;
    private MeshShader.SceneInputs scene;
    private Color haze;
    private MeshFeatures shadowing;

    public void Begin(View newView, ShadowMap? shadows = null)
    {
        view = newView;
        var light = view.Lighting;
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
            new(view.Up, 0f));
        haze = light.Haze.WithAlpha(light.HazeStrength);
        shadowing = shadows is null ? MeshFeatures.None : MeshFeatures.Shadowed;
    }

    public void Draw(in MeshPart part)
    {
        var material = part.Material;
        var texture = resources.TextureOf(material.Texture);
        var features = (texture is null ? MeshFeatures.None : MeshFeatures.Textured)
            | (material.Blending == Blending.Cutout ? MeshFeatures.Cutout : MeshFeatures.None)
            | (part.IsSolid && material.IsLit ? shadowing : MeshFeatures.None);
        var isMirrored = part.Pose.GetDeterminant() < 0f;

        var program = resources.MeshShaders[features];
        program.Use();
        program.Set("scene", scene);
        program.Set("haze", haze);
        program.Set("thing", InputsOf(part, isMirrored));
        texture?.Bind(repeating: true);
        Gl.FrontFace(isMirrored == view.IsUpsideDown ? Gl.Clockwise : Gl.CounterClockwise);

        var depth = part.IsSolid ? DepthUse.TestAndWrite : material.IsAlwaysInFront ? DepthUse.Ignore : DepthUse.Test;
        Gpu.SetState(blend: !part.IsSolid, depth, cullBacks: !material.IsTwoSided);
        if (part.Copies is { } emitter)
            resources.SolidParticles.Draw(emitter, part.Mesh);
        else
            resources.Meshes[part.Mesh].Draw(part.Slot, part.Pose, view);
    }

    /// <summary>Draws only how far away a part is, as if it were solid.</summary>
    public void DrawDepth(in MeshPart part)
    {
        Gpu.WriteColor(false);
        Draw(part with { Material = Material.Standard });
        Gpu.WriteColor(true);
    }

    private static MeshShader.ThingInputs InputsOf(in MeshPart part, bool isMirrored)
    {
        var material = part.Material;
        var switches = new Vector4(
            material.IsLit ? 1f : 0f,
            material.IsHazed ? 1f : 0f,
            material.Blending == Blending.Additive ? 0f : 1f,
            material.Blending == Blending.Transparent ? 1f : 0f);
        var tint = material.Blending == Blending.Opaque ? material.Color.WithAlpha(1f) : material.Color;
        return new(part.Pose, tint, material.Glow, new(material.TextureOffset, isMirrored ? -1f : 1f, 0f), switches);
    }
}
