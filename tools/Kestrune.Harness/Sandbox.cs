/*
 * Declares the sealed type that the tests create for each client.
 */
namespace Kestrune.Harness;

public sealed class Sandbox;
