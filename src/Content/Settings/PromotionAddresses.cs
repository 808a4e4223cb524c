using System.Net;
using ScoopShop.Engine.Services;

namespace ScoopShop.Content.Settings;

/// <summary>
/// Where the promotion layer fetches from and what it pings. The defaults are the settings'
/// own; a person may point any of them elsewhere from the environment (a local sample server).
/// </summary>
internal sealed record PromotionAddresses(string GifDescriptor, string PageDescriptor, string PingTarget)
{
    public const string GifDescriptorVariable = "SCOOPSHOP_PROMO_DESCRIPTOR";
    public const string PageDescriptorVariable = "SCOOPSHOP_PAGE_DESCRIPTOR";
    public const string PingTargetVariable = "SCOOPSHOP_PING_TARGET";

    public static PromotionAddresses Defaults { get; } =
        new(AppSettings.GifPromotionDescriptor, AppSettings.StaticPromotionDescriptor, AppSettings.PingTarget);

    /// <summary>
    /// The defaults with whatever the environment sets; a value that is not an http or https
    /// address (descriptors) or a numeric IP address (ping target) is refused with a warning.
    /// </summary>
    public static PromotionAddresses FromEnvironment(Func<string, string?> variable, Log log)
    {
        var d = Defaults;
        return new PromotionAddresses(
            Pick(variable, GifDescriptorVariable, d.GifDescriptor, LinkPolicy.IsWebLink, "an http or https address", log),
            Pick(variable, PageDescriptorVariable, d.PageDescriptor, LinkPolicy.IsWebLink, "an http or https address", log),
            Pick(variable, PingTargetVariable, d.PingTarget, v => IPAddress.TryParse(v, out _), "a numeric IP address", log));
    }

    private static string Pick(Func<string, string?> variable, string name, string fallback, Func<string, bool> valid, string what, Log log)
    {
        var value = variable(name)?.Trim();
        if (string.IsNullOrEmpty(value)) return fallback;
        if (valid(value)) return value;
        log.Warning($"{name} is not {what}; using {fallback}");
        return fallback;
    }
}
