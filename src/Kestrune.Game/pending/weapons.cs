// Stand-ins for what the shells call and what is still to come. Whoever writes one deletes it here.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class Tank11 : Tank
{
    public Material mat1 = Material.Light;
    public Material mat2 = Material.Overlay;
}
