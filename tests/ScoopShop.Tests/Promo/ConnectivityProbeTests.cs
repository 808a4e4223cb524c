/*
 * Checks how the connectivity probe turns a ping into one online or offline answer. Tests start a
 * game, script the network's reply, pass a recording callback to CheckInternetConnection and run
 * frames until the answer arrives. The probe counts waiting time in tempTime and marks itself busy
 * meanwhile; both must be back at rest before the next request. PendingPing has to be called
 * before the request it is meant to hold up.
 */
using ScoopShop.Engine.Services;
using ScoopShop.Promo;
using ScoopShop.Tests.Support;

namespace ScoopShop.Tests.Promo;

public class ConnectivityProbeTests
{
    // Offline at start, so the splash's loader never asks the probe itself.
    private static (GameHost Game, CheckInternetConnectivity_Zel Probe) Start()
    {
        var game = new GameHost();
        return (game, CheckInternetConnectivity_Zel._instance!);
    }

    /// <summary>Every ping from now on waits for the reply the test gives.</summary>
    private static TaskCompletionSource<int> PendingPing(GameHost game)
    {
        var reply = new TaskCompletionSource<int>();
        // Each call installs a new source, so a test can hold up a second ping without touching
        // the reply of the first.
        game.Host.Network.PingAnswer = _ => reply.Task;
        return reply;
    }

    private static List<(bool Online, int Time)> Listen(out Action<bool, PingRequest> callback)
    {
        var answers = new List<(bool, int)>();
        // The time is read at the moment of the callback, so a ping that has not finished is
        // recorded as -1.
        callback = (online, ping) => answers.Add((online, ping.time));
        return answers;
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(119, true)]
    [InlineData(120, false)]
    [InlineData(-1, true)] // a finished ping without reply is not slow
    public void A_reply_within_the_time_out_is_online_only_below_120_ms(int milliseconds, bool online)
    {
        var (game, probe) = Start();
        using var _ = game;
        game.Host.Network.PingMilliseconds = milliseconds;
        var answers = Listen(out var callback);

        probe.CheckInternetConnection(callback);

        // No frame is run between the request and this check: a ping that is already finished is
        // answered within the call itself.
        Assert.Equal(new[] { (online, milliseconds) }, answers);
        Assert.Equal(("8.8.8.8", false, 0f), (game.Host.Network.Pinged.Single(), probe.busy, probe.tempTime));
    }

    [Fact]
    public void A_ping_that_never_finishes_is_offline_once_a_second_of_frame_time_has_been_counted()
    {
        var (game, probe) = Start();
        using var _ = game;
        PendingPing(game);
        var answers = Listen(out var callback);

        probe.CheckInternetConnection(callback);
        int frames = 0;
        // The limit of 1000 frames ends the test with a failed comparison, not an endless loop, if
        // no answer comes.
        while (answers.Count == 0 && frames < 1000) { game.Frames(1); frames++; }

        Assert.Equal(new[] { (false, -1) }, answers);
        // One frame's time (1/60 s) per 0.05 s pass: 60 passes of three frames each.
        Assert.InRange(frames, 175, 185);
        Assert.Equal((false, 0f), (probe.busy, probe.tempTime));
    }

    [Fact]
    public void A_reply_arriving_just_after_the_counter_crossed_the_time_out_is_offline()
    {
        var (game, probe) = Start();
        using var _ = game;
        var reply = PendingPing(game);
        var answers = Listen(out var callback);

        probe.CheckInternetConnection(callback);
        while (probe.tempTime < probe.timeOut) game.Frames(1);
        // The counter has reached the time-out but the probe has not yet answered. A reply of 30
        // ms would count as online by its speed, yet the time-out decides; the callback still
        // receives the 30.
        reply.SetResult(30);
        while (answers.Count == 0) game.Frames(1);

        Assert.Equal(new[] { (false, 30) }, answers);
    }

    [Fact]
    public void Asking_twice_in_one_frame_sends_one_ping_and_calls_back_once_and_the_next_probe_gets_the_full_time_out()
    {
        var (game, probe) = Start();
        using var _ = game;
        var reply = PendingPing(game);
        var answers = Listen(out var callback);

        probe.CheckInternetConnection(callback);
        // The probe is still busy with the first request, so this one sends no ping and its
        // callback is not queued.
        probe.CheckInternetConnection(callback);
        game.Frames(30);
        reply.SetResult(50);
        // One pass of the waiting loop takes 0.05 s, which is three frames, so this is enough for
        // it to notice the reply.
        game.Frames(3);

        Assert.Equal(new[] { (true, 50) }, answers);
        Assert.Single(game.Host.Network.Pinged);
        Assert.Equal(0f, probe.tempTime);

        // Another probe starts from zero: a reply after 50 frames is still in time.
        var second = PendingPing(game);
        probe.CheckInternetConnection(callback);
        // These are about 16 passes of 1/60 s each, or some 0.27 of the one second allowed.
        game.Frames(50);
        second.SetResult(10);
        game.Frames(3);
        Assert.Equal((true, 10), answers[^1]);
    }
}
