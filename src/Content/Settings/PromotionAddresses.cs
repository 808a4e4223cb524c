using System.Net;
using ScoopShop.Engine.Services;

namespace ScoopShop.Content.Settings;

/// <summary>
/// Where the promotion layer fetches from and what it pings. No descriptor address ships with
/// the game: unset, the promotion fetches nothing and pings nothing, and shows what is cached or
/// the maker's own. A person may set them from the environment (a local sample server).
/// </summary>
internal sealed record PromotionAddresses(string GifDescriptor, string PageDescriptor, string PingTarget)
{
    public const string GifDescriptorVariable = "SCOOPSHOP_PROMO_DESCRIPTOR";
    public const string PageDescriptorVariable = "SCOOPSHOP_PAGE_DESCRIPTOR";
    public const string PingTargetVariable = "SCOOPSHOP_PING_TARGET";

    public static PromotionAddresses Defaults { get; } = new("", "", AppSettings.PingTarget);

    /// <summary>What a start without each descriptor address shows instead, said once in the log.</summary>
    public const string GifShownUnset = "the promotion box shows the cached apps or the maker's own";
    public const string PageShownUnset = "the loading panel's page shows only the cached pictures";

    /// <summary>
    /// The defaults with whatever the environment sets; a value that is not an http or https
    /// address (descriptors) or a numeric IP address (ping target) is refused with a warning.
    /// </summary>
    public static PromotionAddresses FromEnvironment(Func<string, string?> variable, Log log)
    {
        var d = Defaults;
        return new PromotionAddresses(
            Descriptor(variable, GifDescriptorVariable, GifShownUnset, log),
            Descriptor(variable, PageDescriptorVariable, PageShownUnset, log),
            Pick(variable, PingTargetVariable, d.PingTarget, v => IPAddress.TryParse(v, out _), "a numeric IP address", log));
    }

    private static string Descriptor(Func<string, string?> variable, string name, string shownUnset, Log log)
    {
        var value = Pick(variable, name, "", LinkPolicy.IsWebLink, "an http or https address", log);
        if (value.Length == 0) log.Debug($"No promotion address is set ({name}); {shownUnset}");
        return value;
    }

    private static string Pick(Func<string, string?> variable, string name, string fallback, Func<string, bool> valid, string what, Log log)
    {
        var value = variable(name)?.Trim();
        if (string.IsNullOrEmpty(value)) return fallback;
        if (valid(value)) return value;
        log.Warning(fallback.Length == 0 ? $"{name} is not {what}; ignored" : $"{name} is not {what}; using {fallback}");
        return fallback;
    }
}
