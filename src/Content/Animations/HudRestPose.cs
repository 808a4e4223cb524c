using System.Numerics;
using ScoopShop.Engine.Animation;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Content.Animations;

/// <summary>
/// Puts the objects a looping hint animates back at rest when its animator is switched off.
/// An animator that stops leaves everything mid-motion, and a booster button left tilted or a
/// time bar left glowing would look broken. The pose is the one the objects had when they woke.
/// </summary>
internal sealed class HudRestPose : Component
{
    public Animator? animator;
    /// <summary>Objects whose position, turn and scale are restored.</summary>
    public SceneObject?[] poseTargets = Array.Empty<SceneObject?>();
    /// <summary>Objects whose image alpha is restored; their tint is left alone, the game may have greyed it.</summary>
    public Image?[] alphaTargets = Array.Empty<Image?>();

    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] rotations = Array.Empty<Vector3>();
    private Vector3[] scales = Array.Empty<Vector3>();
    private float[] alphas = Array.Empty<float>();
    private bool wasPlaying;

    protected override void Awake()
    {
        positions = new Vector3[poseTargets.Length];
        rotations = new Vector3[poseTargets.Length];
        scales = new Vector3[poseTargets.Length];
        for (int i = 0; i < poseTargets.Length; i++)
        {
            var o = poseTargets[i];
            if (o == null) continue;
            positions[i] = o.LocalPosition;
            rotations[i] = o.LocalRotation;
            scales[i] = o.LocalScale;
        }
        alphas = new float[alphaTargets.Length];
        for (int i = 0; i < alphaTargets.Length; i++) alphas[i] = alphaTargets[i]?.color.A ?? 1f;
    }

    protected override void Update()
    {
        bool playing = animator is { Enabled: true };
        if (wasPlaying && !playing) Restore();
        wasPlaying = playing;
    }

    private void Restore()
    {
        for (int i = 0; i < poseTargets.Length; i++)
        {
            var o = poseTargets[i];
            if (o == null) continue;
            o.LocalPosition = positions[i];
            o.LocalRotation = rotations[i];
            o.LocalScale = scales[i];
        }
        for (int i = 0; i < alphaTargets.Length; i++)
        {
            var image = alphaTargets[i];
            if (image != null) image.color = image.color.WithAlpha(alphas[i]);
        }
    }
}
