using System.Collections.Frozen;
using System.Text.Json;

namespace Kestrune.Server;

/// <summary>Takes an HTTP request through its route: form, key, transaction, answer.</summary>
internal sealed class RequestPipeline(ServerState server)
{
    private static readonly FrozenDictionary<string, Route> Routes = Route.All.ToFrozenDictionary(route => route.Path);

    /// <summary>
    /// Waits for a request's whole form before the request limits see it, so that a write takes its place among those that
    /// wait for the writer only once its form has come, and a form that comes slowly holds none. The web server refuses one
    /// that comes too slowly (<see cref="ConnectionLimits"/>) with 408, and closes its connection. The form is read later, by
    /// a request that the limits let through.
    /// </summary>
    public static async Task AwaitFormAsync(HttpContext http, RequestDelegate next)
    {
        if (http.Request.HasFormContentType)
        {
            try
            {
                var body = http.Request.BodyReader;
                for (bool whole = false; !whole;)
                {
                    var read = await body.ReadAsync(http.RequestAborted);
                    whole = read.IsCompleted;
                    body.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                }
            }
            catch (BadHttpRequestException refused)
            {
                await RefuseAsync(http.Response, refused.StatusCode, FormFault(refused.StatusCode));
                return;
            }
            catch (Exception) when (http.RequestAborted.IsCancellationRequested)
            {
                return;
            }
        }

        await next(http);
    }

    public async Task HandleAsync(HttpContext http)
    {
        string path = http.Request.Path.Value ?? "";
        try
        {
            await server.DatabaseReady;
            if (path.TrimEnd('/') == SocketIoConnection.Path)
                await ChannelSession.ServeAsync(server, http);
            else
                await AnswerAsync(http.Response, await RunAsync(FindRoute(path, http.Request.Method), http.Request));
        }
        catch (Refusal refusal)
        {
            await RefuseAsync(http.Response, refusal.Status, refusal.Message, refusal.RetryAfter);
        }
        catch (DatabaseUnavailableException unavailable)
        {
            LogUnavailable(unavailable);
            await RefuseAsync(http.Response, StatusCodes.Status503ServiceUnavailable, "The server cannot write for a moment.", unavailable.RetryAfter);
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            // The caller has gone, and there is nobody to tell.
        }
        catch (Exception fault)
        {
            LogFailure(path, fault);
            await RefuseAsync(http.Response, StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    /// <summary>
    /// Writes a fault with its trace, and, while the same fault comes again and again, as on a full disk, one line a minute
    /// that counts it.
    /// </summary>
    private void LogFailure(string path, Exception fault)
    {
        var cause = fault.GetBaseException();
        string what = $"{cause.GetType()}: {cause.Message}";
        int times = server.Repeating.Count(what);
        if (times == 1)
            server.Log($"{path} failed: {fault}");
        else if (times > 1)
            server.Log($"{path} failed: {what} ({times} times since this was last written)");
    }

    /// <summary>Names the cause once, and then at most once a minute, with how often it came meanwhile.</summary>
    private void LogUnavailable(DatabaseUnavailableException unavailable)
    {
        int times = server.Repeating.Count(unavailable.Message);
        if (times > 0)
            server.Log($"Requests are refused for a moment: {unavailable.Message}{(times > 1 ? $" ({times} times since this was last written)" : "")}.");
    }

    private static Route FindRoute(string path, string method)
    {
        if (!Routes.TryGetValue(path, out var route))
            throw new Refusal(StatusCodes.Status404NotFound, "There is no such path.");
        if (method != (route.Access == Access.Get ? HttpMethods.Get : HttpMethods.Post))
            throw new Refusal(StatusCodes.Status405MethodNotAllowed, "This path takes another method.");
        return route;
    }

    private async Task<Answer> RunAsync(Route route, HttpRequest request)
    {
        var form = new Fields(await ReadFormAsync(request));
        if (route.Writes)
            return await AfterCommitAsync(await server.Database.WriteAsync(Handle));

        // A read holds its place while it works and while its answer is made, and gives it up before the answer is sent.
        using var place = await server.ReadWork.AcquireAsync(request.HttpContext.HomeOf() is null, 1, request.HttpContext.RequestAborted);
        if (!place.IsAcquired)
        {
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, "The server has more than it can serve.")
            {
                RetryAfter = TimeSpan.FromSeconds(1),
            };
        }

        return await AfterCommitAsync(route.Access == Access.Get ? Handle(null) : server.Database.Read(Handle));

        static async Task<Answer> AfterCommitAsync((object Answer, Func<Task>? AfterCommit) handled)
        {
            if (handled.AfterCommit != null)
                await handled.AfterCommit();
            return Answer.Of(handled.Answer);
        }

        (object, Func<Task>?) Handle(GameDb? db)
        {
            var call = new Call(server, form, db, request.HttpContext);
            call.Authorize(route.Access, request.Headers.Authorization.ToString());
            object result = route.Handler(call);
            return (result is string or Written ? result : ToRows(result), call.AfterCommit);
        }
    }

    private static object[] ToRows(object result) => result is IEnumerable<object> rows ? [.. rows] : [result];

    private static async Task<IFormCollection> ReadFormAsync(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or NotSupportedException)
        {
            int status = (fault as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            throw new Refusal(status, FormFault(status));
        }
    }

    private static string FormFault(int status) =>
        status == StatusCodes.Status408RequestTimeout ? "The form came too slowly." : "The form is too large or cannot be read.";

    private static Task AnswerAsync(HttpResponse response, Answer answer)
    {
        response.ContentType = answer.ContentType;
        return response.WriteAsync(answer.Text);
    }

    /// <param name="retryAfter">For a refusal that holds only for a while, the pause that the caller is asked for, in whole seconds rounded up.</param>
    internal static Task RefuseAsync(HttpResponse response, int status, string reason, TimeSpan? retryAfter = null)
    {
        if (response.HasStarted)
            return Task.CompletedTask;

        response.StatusCode = status;
        if (retryAfter is { } pause)
            response.Headers.RetryAfter = $"{Math.Max(1, (int)Math.Ceiling(pause.TotalSeconds))}";
        if (status == StatusCodes.Status401Unauthorized)
            response.Headers.WWWAuthenticate = "Bearer";
        return AnswerAsync(response, Answer.Of(new object[] { new { error = reason } }));
    }

    /// <summary>An answer as it is sent: the text of a plain file, or rows in JSON.</summary>
    private readonly record struct Answer(string Text, string ContentType)
    {
        public static Answer Of(object answer) => answer switch
        {
            string text => new(text, "text/plain; charset=utf-8"),
            Written written => new(written.Json, "application/json"),
            _ => new(JsonSerializer.Serialize(answer), "application/json"),
        };
    }
}
