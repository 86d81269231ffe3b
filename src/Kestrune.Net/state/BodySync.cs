namespace Kestrune.Net;

/// <summary>While enabled, makes the other clients' copies of its node's <see cref="Body"/> follow the owner's.</summary>
/// <remarks>
/// A copy is steered by its velocity towards where the owner's body should be by now. So it moves as smoothly as any body, pushes
/// what it meets, and stays on the ground even when the guess lies under it.
/// </remarks>
public sealed class BodySync : NetComponent, IStreamed
{
    /// <summary>The share of its error that a copy sets out to make up in a second.</summary>
    private const float Pull = 8f;

    /// <summary>No more of the network's delay than this is guessed away: a longer guess overshoots every stop.</summary>
    private const float MostLeadSeconds = 0.1f;

    /// <summary>How much the usual lag may grow with each record, so that one late record does not count as the rule.</summary>
    private const float LagCreepSeconds = 0.005f;

    private const float MostGuessSeconds = 0.4f;
    private const float SilenceSeconds = 1.5f;
    private const float JumpDistance = 6f;
    private const float StuckDistance = 1.5f;
    private const float StuckSeconds = 0.75f;

    /// <summary>A body is in free fall while its downward acceleration is within this share of gravity.</summary>
    private const float FallTolerance = 0.1f;

    private Vector3 position;
    private Quaternion rotation;
    private Vector3 velocity;
    private Vector3 spin;
    private bool isFalling;
    private float lastRise;

    /// <summary>Seconds by which the latest record is out of date; infinite while there is none.</summary>
    private float age = float.PositiveInfinity;
    private float usualLag = float.PositiveInfinity;
    private float stuckFor;

    private Body Body => field ??= Node.Get<Body>();

    public void Stream(StateStream state)
    {
        position = Body.Position;
        rotation = Body.Rotation;
        velocity = Body.Velocity;
        spin = Body.AngularVelocity;
        state.Sync(ref position);
        state.Sync(ref rotation);
        state.SyncCoarse(ref velocity);
        state.SyncCoarse(ref spin);
        state.Sync(ref isFalling);
        if (state.IsWriting)
            return;
        usualLag = MathF.Min(Network.Lag, usualLag + LagCreepSeconds);
        age = Network.Lag - MathF.Max(0, usualLag - MostLeadSeconds);
    }

    protected override void OnDisable() => age = float.PositiveInfinity;

    protected override void OnPhysicsStep()
    {
        if (IsMine)
            NoteFreeFall();
        else if (age < SilenceSeconds && !Body.IsKinematic)
            Steer();
        age += Clock.PhysicsSeconds;
    }

    /// <summary>The turn that takes one rotation to another, as an axis whose length is about the angle in radians.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var turn = to * from.Inverted;
        return new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
    }

    private void NoteFreeFall()
    {
        var pullOfGravity = Physics.Gravity.Y * Clock.PhysicsSeconds;
        isFalling = MathF.Abs(Body.Velocity.Y - lastRise - pullOfGravity) < MathF.Abs(pullOfGravity) * FallTolerance;
        lastRise = Body.Velocity.Y;
        age = float.PositiveInfinity;
    }

    private void Steer()
    {
        var ahead = MathF.Min(age, MostGuessSeconds);
        var gained = isFalling ? Physics.Gravity * ahead : Vector3.Zero;
        var guess = position + (velocity + gained / 2) * ahead;
        var turned = Quaternion.Around(spin.Normalized, spin.Length() * ahead * Maths.RadiansToDegrees) * rotation;

        var error = MathF.Min(Vector3.Distance(Body.Position, guess), Vector3.Distance(Body.Position, position));
        stuckFor = error > StuckDistance ? stuckFor + Clock.PhysicsSeconds : 0;
        if (error > JumpDistance || stuckFor > StuckSeconds)
            (Body.Position, Body.Rotation) = (position, rotation);

        var goesOn = age < MostGuessSeconds;
        Body.Velocity = (goesOn ? velocity + gained : Vector3.Zero) + (guess - Body.Position) * Pull;
        Body.AngularVelocity = (goesOn ? spin : Vector3.Zero) + TurnBetween(Body.Rotation, turned) * Pull;
    }
}
