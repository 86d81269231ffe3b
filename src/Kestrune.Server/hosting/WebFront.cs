using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Kestrune.Server;

/// <summary>Sets up the least of ASP.NET Core that serves the requests and the channel, since every launch waits for it.</summary>
internal static class WebFront
{
    private const int MaxBodyBytes = 8 * 1024;

    public static async Task<WebApplication> StartAsync(ServerState state, ServerOptions options)
    {
        var app = Build(state, options);
        try
        {
            await app.StartAsync().ConfigureAwait(false);
            return app;
        }
        catch (Exception fault)
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw fault.InnerException is AddressInUseException
                ? GameServerHost.PortTaken(options.Port)
                : new ServerStartException(StartProblem.Other, $"Cannot listen on {options.Bind} port {options.Port}: {fault.Message}");
        }
    }

    private static WebApplication Build(ServerState state, ServerOptions options)
    {
        string root = Path.GetFullPath(options.DataFolder);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = root });
        builder.Configuration.AddJsonStream(new MemoryStream(File.ReadAllBytes(state.SettingsFile.Path))).AddEnvironmentVariables();
        var limits = state.Connections;
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<SocketTransportOptions>(ConnectionLimits.ApplyTo);

        // The usual "Kestrel" section applies. With a default certificate, the game's own port speaks HTTPS.
        var section = builder.Configuration.GetSection("Kestrel");
        bool encrypted = section.GetSection("Certificates:Default").Exists();
        var proxies = Proxies.Of(options, builder.Configuration);
        state.RoomsAt = HubEndpoint.Of(options, builder.Configuration);
        var gate = new ConnectionGate(ConnectionLimits.PerAddress, limits.Roomy, state.Log, state.Repeating, encrypted, proxies);
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            limits.ApplyTo(kestrel.Limits);
            kestrel.Configure(section);
            kestrel.Listen(options.Bind, options.Port, listener =>
            {
                listener.Use(gate.Around);
                if (encrypted)
                {
                    listener.UseHttps();
                    listener.Use(gate.AfterHandshake);
                }
            });
        });

        builder.Services.AddSingleton(gate);
        builder.Services.AddSingleton<IConnectionListenerFactory, SharedPortTransport>();
        builder.Services.AddRateLimiter(limiter => RequestLimits.ApplyTo(limiter, state));

        var app = builder.Build();
        if (proxies.Any)
            app.UseForwardedHeaders(proxies.Forwarding());
        // A request begins for the gate only once its form has come, so that until then, as while its headers come, nothing of
        // it has run and its connection is one that a newcomer may take at once.
        app.Use(RequestPipeline.AwaitFormAsync);
        app.Use(gate.AnswerAsync);
        app.UseRateLimiter();
        app.Use(RequestLimits.RefusingMalformedKeys());
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Run(new RequestPipeline(state).HandleAsync);
        return app;
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
