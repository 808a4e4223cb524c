using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Promo;

/// <summary>The finished halves of a download: reading the answer, and putting its bytes on disk whole.</summary>
public static class PromoTransfer
{
    /// <summary>The result of a finished request; a request that threw or was cancelled reads as an error.</summary>
    public static HttpResult Answer(Task<HttpResult> request) =>
        request.IsCompletedSuccessfully ? request.Result : HttpResult.Fail(Problem(request));

    /// <summary>Writes as background work (a video may be megabytes), atomically, so no frame waits for the disk.</summary>
    public static Task Save(IBackgroundWork work, string path, byte[]? bytes) => work.Run(() => AtomicFile.Write(path, bytes ?? Array.Empty<byte>()));

    public static string Problem(Task task) => task.Exception?.GetBaseException().Message ?? "it was cancelled";
}
