/*
 * Vibrates for a length in milliseconds, or with no length given by the caller.
 */
namespace ScoopShop.Engine.Services;

public interface IVibration
{
    void Vibrate(long milliseconds);
    void VibrateDefault();
}
