using System.Globalization;
using System.Numerics;
using ScoopShop.Engine.Imaging;

namespace ScoopShop.Promo;

/// <summary>
/// Where the static promotion page keeps its cache, in the data folder. File names are made
/// from indices only; nothing a descriptor says ever becomes part of a path.
/// </summary>
public sealed class SelfCrossPromoUtils
{
    public const string SettingsFileName = "Kestrel_SelfCrossPromo.json";
    public const string PicturePrefix = "SelfCrossPromo_";
    public const string PictureSuffix = ".png";
    /// <summary>Largest picture accepted, in bytes and in pixels a side.</summary>
    public const int MaxPictureBytes = 10 * 1024 * 1024;
    /// <summary>
    /// The page shows the picture 288 units wide on a 1920-unit screen, so 2048 pixels is sharp on any
    /// display; it is also the smallest texture side every GPU the game runs on must take, and
    /// keeps one decoded picture at 16 MiB.
    /// </summary>
    public const int MaxPictureSide = 2048;

    private readonly string folder;

    public SelfCrossPromoUtils(string folder) => this.folder = folder;

    public string GetSettingsFilePath() => Path.Combine(folder, SettingsFileName);

    public bool ConfigFileExists() => PromoCache.IsThere(GetSettingsFilePath());

    public string GetImagePath(int index) =>
        Path.Combine(folder, PicturePrefix + index.ToString(CultureInfo.InvariantCulture) + PictureSuffix);

    /// <summary>Writes a downloaded picture whole, or throws InvalidDataException, writing nothing, when it cannot be shown.</summary>
    public static void SaveShowable(string path, byte[] bytes)
    {
        if (ImageCodec.Decode(bytes, Path.GetFileName(path), MaxPictureSide) == null)
            throw new InvalidDataException($"it is not a PNG or JPEG picture of at most {MaxPictureSide} × {MaxPictureSide} pixels");
        Engine.Storage.AtomicFile.Write(path, bytes);
    }

    /// <summary>
    /// The picture of an index as a sprite (pivot at the centre, 40 pixels per unit); null when the
    /// file is missing, too large, or not a PNG or JPEG picture.
    /// </summary>
    public Sprite? GetSprite(int index) => GetSprite(index, out _);

    /// <summary>Like GetSprite(index), with what is wrong with a file that is there and cannot be read.</summary>
    public Sprite? GetSprite(int index, out string? problem)
    {
        problem = null;
        var path = GetImagePath(index);
        byte[]? bytes;
        try
        {
            bytes = Engine.Storage.BoundedFile.Read(path, MaxPictureBytes);
            if (bytes == null) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Path.GetFileName(path) + ": " + e.Message;
            return null;
        }
        var texture = ImageCodec.Decode(bytes, Path.GetFileName(path), MaxPictureSide);
        return texture == null ? null : new Sprite(texture, texture.Name, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 40f);
    }
}
