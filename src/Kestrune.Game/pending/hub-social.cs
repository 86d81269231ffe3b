// Stand-in for what the hub calls of the game service. To be deleted with its arrival.
#pragma warning disable CA1822, IDE0060
namespace Kestrune.Game;

public partial class GameService : Component
{
    public static GameService? Instance { get; }
    public void CloudSave(int iType) { }
    public void CloudLoad(int iType) { }
}
