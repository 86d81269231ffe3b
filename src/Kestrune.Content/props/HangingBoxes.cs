using static Kestrune.Content.Shapes;

namespace Kestrune.Content;

/// <summary>The golden power-up box, with its rope, hook and bar.</summary>
internal static class HangingBoxes
{
    private const float Size = 2.4f;
    private const float Mass = 8f;
    private const int Gold = 0xFFC62E;
    private const int Steel = 0x3A5190;

    private static Mesh Chest => field ??= ChestShape().ToMesh(0.15f);

    private static Mesh Hook => field ??= (Eyelet(0.32f, 0.1f) + Box(1f, 0.3f, 0.8f, 0.08f).At(0f, 0.4f)).Paint(Steel).ToMesh(0f);

    /// <summary>The tree's origin is the hook.</summary>
    public static Node Build(float rope)
    {
        var root = new Node("hanging box");
        var hook = root.AddModel("hook", Hook);
        var box = root.AddModel("box", Chest, Vector3.Down * (rope + Size / 2f));
        (box.Tag, box.Layer) = (Tags.ItemBox, Layers.Object);

        var bar = root.AddChild(FloatingBars.BuildPlain()).Get<TankEnergyInfo>();
        bar.ChangePos(-Size);
        var cord = Color.Hex(0x8A5A2B);
        var item = root.Add(new ItemBox
        {
            m_LineRender = hook.AddChild("rope").Add(new LineRenderer { StartColor = cord, EndColor = cord }),
            m_hook = hook,
            m_node = box.AddChild("eye", Vector3.Up * (Size / 2f + 0.3f)),
            m_target = box,
            m_EnergyBase = bar,
        });

        box.Add(new NetObject());
        box.Add(new Body { Mass = Mass, Freedom = Freedom.Plane, Drag = 0.3f, AngularDrag = 0.5f });
        box.Add(new BoxCollider { Size = new Vector3(Size), Friction = 0.3f });
        box.Add(new Joint { Pivot = hook });
        box.Add(new BodySync());
        box.Add(new ItemBoxCollider { m_ItemBox = item });
        return root;
    }

    /// <remarks>
    /// It swings only in the battle plane, so its back is never seen; nor are the faces that lie against it. Its panels and signs are
    /// on the front and the two sides.
    /// </remarks>
    private static Shape ChestShape()
    {
        var panel = Box(Size - 0.6f, Size - 0.6f, 0.1f).Paint(Steel).At(0f, 0f, -Size / 2f);
        var chevron = Extrude([(0f, 0.32f), (-0.62f, -0.14f), (-0.62f, -0.5f), (0f, -0.06f), (0.62f, -0.5f), (0.62f, -0.14f)], 0.14f);
        var sign = chevron.Row(2, y: 0.62f).Paint(0xFFE680, 0xFFFFFF).Glowing().At(0f, 0.08f, -Size / 2f - 0.06f);
        var face = (panel + sign).Without(face => face.Normal.Z > 0.9f);
        var eye = Eyelet(0.26f, 0.09f).Paint(Steel).At(0f, Size / 2f + 0.15f);
        return Box(Size, Size, Size, 0.22f).Paint(Gold).Without(face => face.Normal.Z > 0.9f) + face + face.Turn(y: 90f) + face.Turn(y: -90f) + eye;
    }

    /// <summary>A small ring in the battle plane, of a few facets: it is seen from the front only, and only a few pixels thick.</summary>
    private static Shape Eyelet(float radius, float thickness) =>
        Ring(radius, thickness, sides: 10, barSides: 4).AlongZ().Without(face => face.Normal.Z > 0.5f);
}
