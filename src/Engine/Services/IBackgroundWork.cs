namespace ScoopShop.Engine.Services;

/// <summary>
/// Runs slow work (a disk write of megabytes, a decode) that a frame should not wait for. The task
/// completes when the work is over and carries its exception when it failed.
/// </summary>
public interface IBackgroundWork
{
    Task Run(Action work);
}
