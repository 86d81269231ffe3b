using Kestrune.Content;

namespace Kestrune.Harness;

/// <summary>
/// A private copy of the engine and the game, with static fields of its own and a filled catalogue. Code gets in as a
/// lambda: <c>sandbox.Ask(() => GameMgr.Instance.m_iWin)</c>. What a lambda captures or returns is carried over as
/// <see cref="Courier"/> describes, so assigning to a captured variable has no effect outside.
/// </summary>
public class Sandbox : IDisposable
{
    private readonly Courier inward;
    private readonly List<string> errors = [];

    public Sandbox(string name = "sandbox", int seed = 1)
    {
        Name = name;
        inward = new Courier(new GameLoadContext(name));
        Action<int, string> record = (level, message) => Record((LogLevel)level, message);
        Do(Boot(seed, [record]));
    }

    public string Name { get; }

    /// <summary>Whether a logged error only adds to <see cref="Errors"/>. Otherwise the call during which it came throws.</summary>
    public bool ToleratesErrors { get; set; }

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Runs a whole test in a fresh sandbox.</summary>
    public static void Run(Action test)
    {
        using var sandbox = new Sandbox();
        sandbox.Do(test);
    }

    public void Do(Action action) => Invoke(action);

    public T Ask<T>(Func<T> question) => (T)Courier.Outward.Carry(Invoke(question))!;

    /// <summary>A lambda that is carried in once and can then be called cheaply, as every frame.</summary>
    public Action Bind(Action action) => (Action)inward.Carry(action)!;

    /// <inheritdoc cref="Bind(Action)"/>
    public Func<bool> Bind(Func<bool> question) => (Func<bool>)inward.Carry(question)!;

    public void ThrowOnErrors()
    {
        lock (errors)
        {
            if (errors.Count == 0 || ToleratesErrors)
                return;
            var message = $"{Name} logged {errors.Count} error(s):\n{string.Join('\n', errors.Distinct().Take(10))}";
            errors.Clear();
            throw new InvalidOperationException(message);
        }
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Do(() =>
        {
            FrameLoop.Shutdown();
            Catalog.Clear();
        });
    }

    /// <remarks>The listener travels in an array, which is shared: a bare delegate would be rebound to the copy inside.</remarks>
    private static Action Boot(int seed, Action<int, string>[] listener) => () =>
    {
        Log.Written += (level, message) => listener[0]((int)level, message);
        Dice.Source = new Random(seed);
        (Device.Language, Device.Country) = ("en", "US");
        GameContent.Register();
    };

    private object? Invoke(Delegate code)
    {
        var result = inward.Invoke(code);
        ThrowOnErrors();
        return result;
    }

    private void Record(LogLevel level, string message)
    {
        if (Environment.GetEnvironmentVariable("KESTRUNE_LOG") is not null)
            Console.Error.WriteLine($"[{Name}] {level}: {message}");
        if (level != LogLevel.Error)
            return;
        lock (errors)
            errors.Add(message);
    }
}
