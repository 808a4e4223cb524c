using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Hosting.Headless;

/// <summary>
/// Work done at once, on the frame's own thread: how many frames pass before it is over never
/// depends on how busy the machine is, so the same inputs give the same frames.
/// </summary>
public sealed class InlineWork : IBackgroundWork
{
    public Task Run(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
