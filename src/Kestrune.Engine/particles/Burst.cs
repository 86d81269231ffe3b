namespace Kestrune.Engine;

/// <summary>A number of particles that are emitted at once, some time into each cycle.</summary>
public readonly record struct Burst(int Count, float AtSeconds = 0f);
