/*
 * Reports named events with text parameters through the implementation held by Platform.
 */
namespace ScoopShop.Engine.Services;

public interface IAnalyticsService
{
    void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
