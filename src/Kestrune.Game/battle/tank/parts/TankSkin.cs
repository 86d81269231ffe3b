namespace Kestrune.Game;

/// <summary>
/// The materials of one tank. Several things want to change them at once, and whichever ends must leave the others in place:
/// a cover goes before a flash, a flash before the shine, and the shine before a fade.
/// </summary>
public sealed class TankSkin
{
    private readonly Material flash = Catalog.Load<Material>("Mat_Hit") ?? Material.Standard;
    private readonly Material[] flashOnly;
    private readonly Material[] shineOnly;
    private readonly Piece[] pieces;

    /// <summary>Takes in every renderer that is under a node now.</summary>
    public TankSkin(Node tank)
    {
        flashOnly = [flash];
        shineOnly = [SeeThrough(flash)];
        pieces = [.. tank.FindAllBelow<Renderer>(includeOff: true).Select(renderer => new Piece(renderer))];
    }

    public int PieceCount => pieces.Length;

    /// <summary>White, for a hit.</summary>
    public bool IsFlashing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>White with this alpha, after a respawn.</summary>
    public float? Shine
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>See-through while below 1.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, MathF.Min(value, 1f));
    } = 1f;

    /// <summary>Switches the renderers off, and later those on again that were on.</summary>
    public bool IsVisible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var piece in pieces)
                (piece.WasEnabled, piece.Renderer.Enabled) = (piece.Renderer.Enabled, value && piece.WasEnabled);
        }
    } = true;

    /// <summary>Gives one piece a material whatever else goes on, or with null takes that away.</summary>
    public void Cover(int piece, Material? material)
    {
        pieces[piece].Cover = material is null ? null : [material];
        Dress(pieces[piece]);
    }

    private static Material SeeThrough(Material material)
    {
        var copy = material.Copy();
        if (copy.Blending != Blending.Additive)
            copy.Blending = Blending.Fade;
        return copy;
    }

    private void Change<T>(ref T state, T value)
    {
        if (EqualityComparer<T>.Default.Equals(state, value))
            return;
        state = value;
        shineOnly[0].Color = flash.Color.WithAlpha(Shine ?? 1f);
        foreach (var piece in pieces)
            Dress(piece);
    }

    private void Dress(Piece piece)
    {
        var white = IsFlashing ? flashOnly : Shine is null ? null : shineOnly;
        var alpha = piece.Cover?[0].Color.A ?? Alpha;
        piece.Renderer.Materials = (piece.IsSolid ? piece.Cover ?? white : null) ?? (alpha < 1f ? piece.Faded(alpha) : piece.Own);
    }

    private sealed class Piece(Renderer renderer)
    {
        private Material[]? faded;

        public Renderer Renderer => renderer;

        public Material[] Own { get; } = renderer.Materials;

        /// <summary>Glows, lines and particles only ever fade: in another material they would show as their bare shapes.</summary>
        public bool IsSolid { get; } = renderer is MeshRenderer { Material.Blending: Blending.Opaque };

        public Material[]? Cover { get; set; }

        public bool WasEnabled { get; set; }

        public Material[] Faded(float alpha)
        {
            faded ??= Array.ConvertAll(Own, SeeThrough);
            for (var i = 0; i < faded.Length; i++)
                faded[i].Color = Own[i].Color.WithAlpha(Own[i].Color.A * alpha);
            return faded;
        }
    }
}
