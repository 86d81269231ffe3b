namespace Kestrune.Content;

/// <summary>Where a model is used. The menus know some pieces by other names, and show no weapon effects.</summary>
internal enum TankForm
{
    Battle,
    Menu,
}
