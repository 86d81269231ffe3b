namespace Kestrune.Rooms.Tests;

/// <summary>A pass check that lets in only one good pass, and counts the places that it has given and not had back.</summary>
internal sealed class PassDesk(string good)
{
    private int held;

    public int Held => Volatile.Read(ref held);

    public IDisposable? Check(string pass)
    {
        if (pass != good)
            return null;
        Interlocked.Increment(ref held);
        return new Place(this);
    }

    private sealed class Place(PassDesk desk) : IDisposable
    {
        private int given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref given, 1) == 0)
                Interlocked.Decrement(ref desk.held);
        }
    }
}
