namespace Kestrune.Engine;

/// <summary>Cuts its node's descendants, and their pointer areas, to its rectangle as it stands upright on the screen.</summary>
public sealed class Mask : UiComponent;
