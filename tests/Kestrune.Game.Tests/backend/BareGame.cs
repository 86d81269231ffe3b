using System.Net;

namespace Kestrune.Game.Tests;

/// <summary>Starts and drives a game that has its records and its back-end client but no screens. It is used inside a sandbox.</summary>
internal static class BareGame
{
    /// <summary>What <see cref="Request"/> gives for a request that ends without a report.</summary>
    public const int NoReport = int.MinValue;

    public static DataClient Client => DataClient.Instance!;

    public static ref tag_myInfo Info => ref MyInfo.current.Info;

    public static void Start()
    {
        Scenes.Add(SceneIndex.Title, new Scene(_ => GameData.LoadAll()));
        Stage.Add(new Node()).Add(new LocalizationManager());
        Stage.Add(new Node()).Add(new DataClient());
        (Global.myRegion, Global.iMyDevice) = ("US", 2);
        GameData.LoadAll();
    }

    /// <summary>Launches a game against a party's server and creates or downloads its account, as the title does.</summary>
    public static Sandbox Launch(Party party, string nickname, string? dataFolder = null)
    {
        var server = party.ServerAddress;
        var game = new Sandbox(nickname);
        game.Do(() =>
        {
            Device.Server = server;
            if (dataFolder is not null)
                Device.KeepDataIn(dataFolder);
            Start();
            Device.Store.Set(DataClient.PlayerNameKey, nickname);
            if (LoginInfo.current.idx == 0)
                Assert.Equal(NoReport, Request(Client.CreateID));
            else
                Assert.Equal(Outcome.Success, Request(Client.GetMydata));
        });
        return game;
    }

    /// <summary>Runs a request to its end and gives its report.</summary>
    public static int Request(Func<Action<int>, Steps> request)
    {
        var report = NoReport;
        var routine = Client.Run(request(outcome => report = outcome));
        Frames.Until(() => !routine.IsRunning);
        return report;
    }

    public static void Succeed(Func<Action<int>, Steps> request) => Assert.Equal(Outcome.Success, Request(request));

    /// <summary>Starts requests that report nothing, and waits for them and those that they start.</summary>
    public static void Settle(Action start)
    {
        start();
        Frames.Step(10);
    }

    /// <summary>Waits for something that comes over the channel, whose sockets run on real time.</summary>
    public static void Hear(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Frames.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));

    /// <summary>Has every request answered with one text, or not at all for null, and gives the list of the requests.</summary>
    public static List<HttpRequestMessage> AnswerAll(string? text)
    {
        var handler = new CannedHandler(text);
        Http.UseHandler(handler);
        return handler.Requests;
    }

    private sealed class CannedHandler(string? text) : HttpMessageHandler
    {
        public List<HttpRequestMessage> Requests { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (Requests)
                Requests.Add(request);
            var status = text is null ? HttpStatusCode.BadGateway : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text ?? "") });
        }
    }
}
