using SkiaSharp;

namespace ScoopShop.Engine.Imaging;

/// <summary>PNG and JPEG decoding and PNG encoding.</summary>
public static class ImageCodec
{
    /// <summary>Largest picture accepted from outside, so a hostile file cannot exhaust memory.</summary>
    public const int MaxSide = 8192;

    /// <summary>Decodes PNG or JPEG bytes; null when they are not a picture this can read or a side is over maxSide.</summary>
    public static Texture? Decode(byte[] bytes, string name = "", int maxSide = MaxSide)
    {
        maxSide = Math.Min(maxSide, MaxSide);
        if (bytes.Length == 0) return null;
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        if (codec == null) return null;
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || info.Width > maxSide || info.Height > maxSide) return null;
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result != SKCodecResult.Success && result != SKCodecResult.IncompleteInput) return null;
        return new Texture(info.Width, info.Height, bitmap.Bytes, name);
    }

    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
