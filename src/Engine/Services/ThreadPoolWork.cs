namespace ScoopShop.Engine.Services;

/// <summary>Work on the thread pool: the frames go on while it runs.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public Task Run(Action work) => Task.Run(work);
}
