namespace Kestrune.Content;

/// <summary>Places props in an arena, each in one line. They stand in the battle plane, and y is the ground under them.</summary>
public static class ArenaProps
{
    /// <summary>A crate that leaves a gem when it is shot to pieces.</summary>
    public static Node AddCrate(this Node arena, float x, float y, int wood = Crates.Pine, float health = Crates.UsualHealth) =>
        arena.Put(Crates.Build(health, wood), x, y + Crates.Size / 2f);

    /// <summary>A power-up box on a rope. The arena shows what the hook is fixed to.</summary>
    public static Node AddHangingBox(this Node arena, float x, float hookY, float rope = 5f) =>
        arena.Put(HangingBoxes.Build(rope), x, hookY);

    public static Node AddBush(this Node arena, float x, float y, float width = 8f, int leaves = 0x3FAE49, int blossoms = 0xFFE066) =>
        arena.Put(HidingPlaces.Bush(width, Color.Hex(leaves), blossoms, seed: (int)x), x, y);

    /// <summary>A freight container with open ends, which hides the tanks inside. Its roof can be stood on.</summary>
    public static Node AddHideout(this Node arena, float x, float y, float width = 9f, int paint = 0xE8603C) =>
        arena.Put(HidingPlaces.Container(width, Color.Hex(paint)), x, y);

    /// <summary>Lets the camera fade a piece of scenery that stands in front of the battle plane.</summary>
    public static Node AsFadingCover(this Node model)
    {
        (model.Layer, model.Tag) = (Layers.Bush, Tags.Bush);
        model.Add(BoxCollider.Filling(model.Get<MeshRenderer>().Mesh.Bounds)).IsTrigger = true;
        return model.Add(new FadeObtacle()).Node;
    }

    /// <summary>The glowing pad to which the tutorial first sends the player.</summary>
    public static Node AddTutorialZone(this Node arena, float x, float y) => arena.Put(TutorialMarks.Zone(), x, y);

    /// <summary>The tutorial's four arrows, each over a point of the ground.</summary>
    public static Node AddTutorialArrows(this Node arena, Vector2 zone, Vector2 crate, Vector2 bush, Vector2 enemy) =>
        arena.Put(TutorialMarks.Arrows(zone, crate, bush, enemy), 0f, 0f);

    private static Node Put(this Node arena, Node prop, float x, float y)
    {
        prop.LocalPosition = new Vector3(x, y, GameMgr.PlaneZ);
        return arena.AddChild(prop);
    }
}
