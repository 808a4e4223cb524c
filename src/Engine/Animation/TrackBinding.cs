using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Animation;

/// <summary>A track resolved to the object and components it drives, found when a state is entered.</summary>
internal struct TrackBinding
{
    public AnimationTrack Track;
    public SceneObject? Target;
    public Image? Image;
    public Text? Text;
}
