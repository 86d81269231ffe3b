namespace Kestrune.Content;

/// <summary>Pictures of plenty, piled up from the common icons.</summary>
internal static class Heaps
{
    /// <summary>A pyramid of one icon with <paramref name="rows"/> rows, which fills the height of its place.</summary>
    public static Node AddHeap(this Node parent, Spot spot, string icon, int rows)
    {
        const float rise = 0.42f;
        const float pitch = 0.72f;
        var heap = parent.AddBox(spot, $"{icon} heap");
        var size = heap.Rect!.Height / (1f + rise * (rows - 1));
        for (var row = 0; row < rows; row++)
        {
            for (var place = 0; place <= row; place++)
            {
                var across = place - row / 2f;
                var piece = heap.AddIcon(At.Top(across * size * pitch, row * size * rise, size, size), icon);
                piece.Node.LocalEuler = new Vector3(0f, 0f, -9f * across);
            }
        }

        return heap;
    }
}
