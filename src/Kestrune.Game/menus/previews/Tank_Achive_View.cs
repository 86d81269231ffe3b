namespace Kestrune.Game;

/// <summary>The reward tank that the ladder's rows show.</summary>
public sealed class Tank_Achive_View : TankPreview;
