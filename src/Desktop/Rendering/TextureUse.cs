using ScoopShop.Engine.Effects;
using ScoopShop.Engine.Scenes;
using Texture = ScoopShop.Engine.Imaging.Texture;
using Image = ScoopShop.Engine.UI.Image;

namespace ScoopShop.Desktop.Rendering;

/// <summary>
/// Which textures the live scenes refer to, and which of those a hidden image or a particle
/// effect refers to: those may be wanted on any frame, while a shown image's texture that went
/// undrawn lies outside the canvas and comes back into view gradually. Gathered now and then
/// for the texture cache's sweep; allocates nothing once its sets have room.
/// </summary>
internal sealed class TextureUse
{
    // Sized for a busy screen up front, so filling them never grows them in play.
    private readonly HashSet<Texture> referred = new(1024, ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> hidden = new(1024, ReferenceEqualityComparer.Instance);

    public IReadOnlySet<Texture> Referred => referred;
    public IReadOnlySet<Texture> Hidden => hidden;

    public void Clear()
    {
        referred.Clear();
        hidden.Clear();
    }

    public void Add(Scene scene)
    {
        var images = scene.ComponentsOf<Image>();
        for (int i = 0; i < images.Count; i++)
            if (images[i] is Image { sprite: { } sprite } image)
            {
                referred.Add(sprite.Texture);
                if (!image.IsActiveAndEnabled) hidden.Add(sprite.Texture);
            }
        var effects = scene.ComponentsOf<ParticleEffect>();
        for (int i = 0; i < effects.Count; i++)
            if (effects[i] is ParticleEffect { sprite: { } sprite })
            {
                referred.Add(sprite.Texture);
                hidden.Add(sprite.Texture);
            }
    }
}
