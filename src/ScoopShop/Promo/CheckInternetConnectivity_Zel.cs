using System.Collections;
using ScoopShop.Engine.Hosting;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Time;

namespace ScoopShop.Promo;

/// <summary>
/// Asks whether the machine is online by one ping to a fixed address, answered through a
/// callback. The wait runs as a timed routine, so no frame waits for the network.
/// </summary>
public sealed class CheckInternetConnectivity_Zel : Component
{
    /// <summary>A reply at or above this many milliseconds counts as offline.</summary>
    public const int SlowReplyMilliseconds = 120;
    private const float PassSeconds = 0.05f;

    [ThreadStatic] private static CheckInternetConnectivity_Zel? registered;

    /// <summary>The registered probe of the running game, if one has woken.</summary>
    public static CheckInternetConnectivity_Zel? _instance => Runtime.AliveInCurrent(registered);

    public float timeOut = 1.0f;
    public float tempTime;
    public bool busy;
    /// <summary>Numeric address pinged by CheckInternetConnection; set by the scene that carries the probe.</summary>
    public string defaultTarget = "";

    protected override void Awake()
    {
        if (_instance == null) registered = this;
    }

    /// <summary>Starts a probe of the default target unless one is running; a refused request gets no callback.</summary>
    public void CheckInternetConnection(Action<bool, PingRequest> action)
    {
        if (busy) return;
        busy = true;
        StartRoutine(nameof(StartPing), StartPing(defaultTarget, action));
    }

    public void CheckPing(string ip, Action<bool, PingRequest> action) => StartRoutine(nameof(StartPing), StartPing(ip, action));

    public IEnumerator StartPing(string ip, Action<bool, PingRequest> action)
    {
        var ping = new PingRequest(ip, Send(ip));
        // The counter grows by a frame's time per pass of 0.05 s, so the real limit is longer than timeOut.
        while (!ping.isDone && tempTime < timeOut)
        {
            tempTime += Clock.DeltaTime;
            yield return Wait.Seconds(PassSeconds);
        }
        PingFinished(ping, action);
    }

    public void PingFinished(PingRequest p, Action<bool, PingRequest> action)
    {
        float waited = tempTime, limit = timeOut;
        busy = false;
        tempTime = 0f;
        action(waited < limit && p.time < SlowReplyMilliseconds, p);
    }

    private Task<int> Send(string ip)
    {
        try { return Runtime.Platform.Network.Ping(ip) ?? Task.FromResult(-1); }
        catch (Exception e)
        {
            Runtime.Log.Warning($"Ping to {ip} could not be sent: {e.Message}");
            return Task.FromResult(-1);
        }
    }
}
