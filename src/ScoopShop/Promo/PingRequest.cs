namespace ScoopShop.Promo;

/// <summary>A ping on its way: whether it has finished, and its round-trip time (-1 without a reply).</summary>
public sealed class PingRequest
{
    private readonly Task<int> reply;

    public PingRequest(string ip, Task<int> reply)
    {
        this.ip = ip;
        this.reply = reply;
    }

    public string ip { get; }
    public bool isDone => reply.IsCompleted;
    /// <summary>Milliseconds; -1 while unfinished, when no reply came, or when the ping failed.</summary>
    public int time => reply.IsCompletedSuccessfully ? reply.Result : -1;
}
